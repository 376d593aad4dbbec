using CORE;
using CORE.Main;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Tweening;
using Platform.UI;

namespace GAME.UI.Code;

/// <summary>The black fade that hides a day being torn down and the scene reloading behind it.</summary>
public static class ScreenFades
{
    public const float CoverSeconds = 0.5f;
    public const float UncoverSeconds = 0.3f;

    /// <summary>
    /// Fades the screen to black; there the day is torn down and the scene reloads, to start
    /// again from the camera stage with no day in progress. The fade back is bound to the
    /// screen, so it ends with the screen when the reload takes effect.
    /// </summary>
    /// <param name="tearDown">Raises the screen's teardown signal to whoever listens.</param>
    /// <param name="save">Asks for every record to be saved before the reload.</param>
    public static void EndDay(Image dimm, AnimatedView view, SceneObject screen, Action tearDown, bool save) =>
        screen.scene.engine.tweens.Sequence()
            .Append(dimm.DOColor(Color.Black, CoverSeconds))
            .AppendCallback(() =>
            {
                var main = ServiceLocator.main.data;
                main.loadState = LoadState.CameraLoaded;
                main.gameState = GameState.None;
                tearDown();
                view.Hide();
                if (save) ServiceLocator.store.events.OnSave?.Invoke();
                screen.scene.engine.RequestReload();
            })
            .Append(dimm.DOColor(Color.Clear, UncoverSeconds))
            .SetLink(screen);
}
