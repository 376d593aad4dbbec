/*
 * Reads ServiceLocator's public static fields by reflection and checks them at two moments: when a
 * component's start call runs, and right after a reload. Static fields outlive a scene, so each
 * one has to be pointed at the new scene's component or it would keep a destroyed one. The last
 * test covers the event objects, whose delegates begin with an empty handler so that they can be
 * raised without a null check.
 */
using System.Reflection;
using CORE;
using CORE.Store;
using Game.Tests.Fixtures;
using Platform.Scenes;
using SERVICES.Sound;
using SERVICES.Vibration;

namespace Game.Tests.Core;

/// <summary>The locator's slots and what a component can rely on at start.</summary>
public class ServiceLocatorTests
{
    /// <summary>
    /// A slot added to the locator is covered without a change here, as long as it is a public
    /// static field.
    /// </summary>
    private static FieldInfo[] Slots => typeof(ServiceLocator).GetFields(BindingFlags.Public | BindingFlags.Static);

    [Fact]
    public void A_start_call_finds_every_slot_filled_and_every_record_loaded()
    {
        // The probe joins the scene before the first frame and notes what it sees in its own start
        // call; the assertions read those notes afterwards.
        var run = GameRun.Start(extra: StartProbe.AddTo).Frames(1);
        var probe = run.Find<StartProbe>();

        Assert.Empty(probe.emptySlots);
        Assert.True(probe.mainRecordLoaded);
    }

    [Fact]
    public void After_a_reload_every_slot_points_into_the_new_scene()
    {
        var run = GameRun.Start().Frames(2);
        // Holds the components themselves, since the fields are the same before and after the
        // reload.
        var old = Slots.Select(s => s.GetValue(null)).ToArray();

        run.engine.RequestReload();
        run.Frames(1);

        for (int i = 0; i < Slots.Length; i++)
        {
            var now = Assert.IsAssignableFrom<Component>(Slots[i].GetValue(null));
            Assert.NotSame(old[i], now);
            Assert.False(now.isDestroyed, Slots[i].Name);
            Assert.Same(run.scene, now.sceneObject.scene);
        }
    }

    [Fact]
    public void Events_start_with_one_empty_handler_and_run_later_subscribers_in_order()
    {
        var store = new StareEvents();
        var sound = new SoundEvents();
        var vibration = new VibrationEvents();
        Delegate[] all = [store.OnSave, store.OnLoad, sound.OnPlaySimpleSound, sound.OnPlayLoopSound, sound.OnChangeSoundVolumeValue,
            sound.OnChangeMusicVolumeValue, vibration.OnVibrationPlay, vibration.OnChangeVibrationState];
        Assert.All(all, action => Assert.Single(action.GetInvocationList()));

        // Raised with nobody listening: nothing happens and nothing throws.
        store.OnSave();
        sound.OnPlaySimpleSound(SoundType.Ball);
        vibration.OnVibrationPlay(VibrationType.HighLong);

        var heard = new List<string>();
        store.OnSave += () => heard.Add("first");
        store.OnSave += () => heard.Add("second");
        sound.OnPlaySimpleSound += type => heard.Add(type.ToString());
        store.OnSave();
        sound.OnPlaySimpleSound(SoundType.Ball);

        // One list for both events shows the order across them. The calls made before subscribing
        // left nothing in it.
        Assert.Equal(["first", "second", "Ball"], heard);
    }
}
