using Platform.Rendering;

namespace Platform.Animation;

/// <summary>A colour of a gradient at a time from 0 to 1; its alpha is ignored.</summary>
public readonly record struct GradientColorKey(Color color, float time);

/// <summary>An opacity of a gradient at a time from 0 to 1.</summary>
public readonly record struct GradientAlphaKey(float alpha, float time);
