namespace Dustline.Window.Benchmarks.Replay;

/// <summary>
/// One stage of the bare frame, in the order the game's window draws them. A new stage of the
/// game's look (a sky, a render target and the pass over it) becomes one more pass in
/// <see cref="BareReplay"/>'s list, loading what it needs in its constructor; a pass that holds
/// GPU resources is also IDisposable and is disposed before the window closes.
/// </summary>
internal interface IReplayPass
{
    void Draw();
}
