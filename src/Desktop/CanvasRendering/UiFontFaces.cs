namespace Desktop.CanvasRendering;

/// <summary>
/// The interface's two faces, rasterised on workers from the moment this is made, so the work
/// overlaps the window's opening; the canvas renderer takes them once the window is up.
/// </summary>
public sealed class UiFontFaces : IDisposable
{
    private readonly Task<GlyphAtlas> _regular;
    private readonly Task<GlyphAtlas> _bold;

    private UiFontFaces(string folder)
    {
        _regular = Task.Run(() => GlyphAtlas.Rasterise(Path.Combine(folder, "Lato-Bold.ttf"), UiFont.RasterSize, UiFont.Codepoints()));
        _bold = Task.Run(() => GlyphAtlas.Rasterise(Path.Combine(folder, "Lato-Black.ttf"), UiFont.RasterSize, UiFont.Codepoints()));
    }

    /// <summary>Starts rasterising the faces in fontFolder, by default the assets beside the executable.</summary>
    public static UiFontFaces Start(string fontFolder = null) =>
        new(fontFolder ?? Path.Combine(AppContext.BaseDirectory, "assets", "fonts"));

    /// <summary>The regular face, uploaded; needs the window. Throws what rasterising it threw.</summary>
    internal UiFont TakeRegular() => new(_regular.GetAwaiter().GetResult());

    internal UiFont TakeBold() => new(_bold.GetAwaiter().GetResult());

    /// <summary>Waits for both workers and frees whatever was not taken, so a failed start leaks nothing.</summary>
    public void Dispose()
    {
        Task.WaitAny(_regular);
        Task.WaitAny(_bold);
        if (_regular.IsCompletedSuccessfully) _regular.Result.Dispose();
        if (_bold.IsCompletedSuccessfully) _bold.Result.Dispose();
    }
}
