namespace Desktop.Rendering.Shaders;

/// <summary>
/// GLSL 330 source of the edge smoothing pass: fast approximate anti-aliasing over the finished
/// scene. It finds the direction of the contrast around each pixel and blends along it, so a
/// stair-stepped edge turns into a ramp while flat areas pass through unread past five taps.
/// Runs with Raylib's default vertex shader, which hands over fragTexCoord.
/// </summary>
internal static class FxaaShaderSource
{
    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;

        uniform sampler2D texture0;
        uniform vec2 texelSize;

        out vec4 finalColor;

        const vec3 toLuma = vec3(0.299, 0.587, 0.114);
        const float reduceMin = 1.0 / 128.0;
        const float reduceScale = 1.0 / 8.0;
        const float spanMax = 8.0;
        // Below this much contrast nothing is an edge worth the extra taps.
        const float edgeThreshold = 1.0 / 24.0;

        void main()
        {
            vec2 uv = fragTexCoord;
            vec3 middle = texture(texture0, uv).rgb;
            float lumaNW = dot(texture(texture0, uv + vec2(-1.0, -1.0) * texelSize).rgb, toLuma);
            float lumaNE = dot(texture(texture0, uv + vec2(1.0, -1.0) * texelSize).rgb, toLuma);
            float lumaSW = dot(texture(texture0, uv + vec2(-1.0, 1.0) * texelSize).rgb, toLuma);
            float lumaSE = dot(texture(texture0, uv + vec2(1.0, 1.0) * texelSize).rgb, toLuma);
            float lumaM = dot(middle, toLuma);
            float lumaMin = min(lumaM, min(min(lumaNW, lumaNE), min(lumaSW, lumaSE)));
            float lumaMax = max(lumaM, max(max(lumaNW, lumaNE), max(lumaSW, lumaSE)));
            if (lumaMax - lumaMin < max(edgeThreshold, lumaMax * 0.125))
            {
                finalColor = vec4(middle, 1.0);
                return;
            }

            vec2 dir = vec2(-((lumaNW + lumaNE) - (lumaSW + lumaSE)), (lumaNW + lumaSW) - (lumaNE + lumaSE));
            float reduce = max((lumaNW + lumaNE + lumaSW + lumaSE) * 0.25 * reduceScale, reduceMin);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-spanMax), vec2(spanMax)) * texelSize;

            vec3 near = 0.5 * (texture(texture0, uv + dir * (1.0 / 3.0 - 0.5)).rgb
                + texture(texture0, uv + dir * (2.0 / 3.0 - 0.5)).rgb);
            vec3 wide = near * 0.5 + 0.25 * (texture(texture0, uv - dir * 0.5).rgb
                + texture(texture0, uv + dir * 0.5).rgb);
            float lumaWide = dot(wide, toLuma);
            // A wide blend that leaves the local range has crossed another edge: keep the near one.
            finalColor = vec4(lumaWide < lumaMin || lumaWide > lumaMax ? near : wide, 1.0);
        }
        """;
}
