using Platform.Core;
using Platform.Input;
using Platform.UI;

namespace GAME.Autoplay;

/// <summary>Taps interface buttons by the name of their object, as an input script does, but only when the hand is free.</summary>
internal sealed class ButtonTapper
{
    private readonly Engine _engine;
    private readonly SimulatedHand _hand;

    public ButtonTapper(Engine engine, SimulatedHand hand)
    {
        _engine = engine;
        _hand = hand;
    }

    /// <summary>True when the button is on screen and takes clicks: a locked one looks it and is left alone.</summary>
    public bool Takes(string buttonName)
    {
        var objects = _engine.scene.objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (obj.name == buttonName && obj.activeInHierarchy && obj.GetComponent<Button>() is { } button && button.IsInteractable()) return true;
        }
        return false;
    }

    /// <summary>True when the button was there and is being tapped.</summary>
    public bool Tap(string buttonName, int frame)
    {
        if (_hand.ownsPointer) return false;
        if (!UiGeometry.TryGetScreenCentre(_engine.scene, buttonName, _engine.screenSize, out var centre)) return false;
        _hand.Tap(centre, frame);
        return true;
    }
}
