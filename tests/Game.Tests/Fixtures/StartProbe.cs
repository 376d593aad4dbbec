using System.Reflection;
using CORE;
using CORE.Main;
using Platform.Scenes;

namespace Game.Tests.Fixtures;

/// <summary>Notes, at its own start, what the game had ready for a start call.</summary>
public sealed class StartProbe : Component
{
    public List<string> emptySlots;
    public bool mainRecordLoaded;

    protected override void Start()
    {
        emptySlots = new List<string>();
        foreach (var slot in typeof(ServiceLocator).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (slot.GetValue(null) == null) emptySlots.Add(slot.Name);
        }
        mainRecordLoaded = ServiceLocator.main.data.saveDataIsLoaded;
    }

    /// <summary>Adds the probe ahead of the game's objects, so its creation call runs first too.</summary>
    public static void AddTo(Scene scene) => scene.CreateObject("probe").AddComponent<StartProbe>();
}
