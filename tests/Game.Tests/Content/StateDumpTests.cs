/*
 * Checks the JSON that GameContent.DumpState makes of a running game: the service locator's slots,
 * the feature records, the day in progress and the state of the screens. Each test brings a game
 * to a known point, through GameRun or ScreenRun, then reads the dump back through Dump and
 * compares it with the live objects or with fixed names. ServiceLocator is static, so the tests
 * that read it must first start the run they mean to look at.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using CORE;
using CORE.Main;
using GAME.Content;
using GAME.Env.Code;
using GAME.Hero.Code;
using Game.Tests.Fixtures;
using Platform.Input;
using Platform.Scenes;

namespace Game.Tests.Content;

/// <summary>The records written by --dump-state.</summary>
public class StateDumpTests
{
    private static JsonObject Dump(GameRun run) =>
        // A round trip through text proves the dump serialises, NaN and all.
        JsonNode.Parse(GameContent.DumpState(run.engine).ToJsonString())!.AsObject();

    [Fact]
    public void Every_slot_is_named_by_its_object_and_every_feature_record_is_there()
    {
        var dump = Dump(GameRun.Start().Frames(3));

        var slots = dump["serviceLocator"]!.AsObject();
        var fields = typeof(ServiceLocator).GetFields(BindingFlags.Public | BindingFlags.Static);
        // Sequence equality also checks order, so the slots must be written in the order
        // reflection lists the static fields.
        Assert.Equal(fields.Select(f => f.Name), slots.Select(s => s.Key));
        // Each slot names the object that carries that slot's own component, not some other one.
        foreach (var field in fields) Assert.Equal(((Component)field.GetValue(null)!).name, (string)slots[field.Name]);
        // As many distinct names as fields means that no two slots may point at objects of the
        // same name.
        Assert.Equal(fields.Length, slots.Select(s => (string)s.Value).Distinct().Count());
        Assert.Equal(["MainData", "StoreData", "StatsData", "CameraData", "InputData", "SoundData", "VibrationData",
            "WalletData", "EnvData", "HeroData", "EnemiesData"], dump["records"]!.AsObject().Select(r => r.Key));
        Assert.Equal(1f, (float)dump["timeScale"]);
    }

    [Fact]
    public void Records_are_written_by_field_name_in_order_with_references_by_name_and_enums_by_name()
    {
        var run = GameRun.Start().Frames(3);
        // JSON has no number for NaN, so the dump has to write it as the string "NaN", which is
        // checked below.
        run.Find<HeroFeature>().data.currentSpeed = float.NaN;
        var records = Dump(run)["records"]!;

        var main = records["MainData"]!.AsObject();
        // The names come from the type by reflection, so a field added to MainData must appear in
        // the dump without this test being edited.
        Assert.Equal(typeof(MainData).GetFields().Select(f => f.Name), main.Select(m => m.Key));
        Assert.Equal("CameraLoaded", (string)main["loadState"]);
        Assert.Equal("None", (string)main["gameState"]);
        Assert.Equal("ROOT", (string)main["root"]);
        Assert.True((bool)main["isTutorial"]);

        var hero = records["HeroData"]!;
        Assert.Equal("followPoint", (string)hero["followPoint"]);
        Assert.Equal("NaN", (string)hero["currentSpeed"]);
        Assert.Equal(JsonValueKind.Array, hero["currentCarBodyIncline"]!.GetValueKind());
        // No day has been started, so the list is empty, but it must still be written as an array
        // and not left out.
        Assert.Empty(records["EnvData"]!["blocks"]!.AsArray());
    }

    [Fact]
    public void The_dump_reads_the_records_even_after_the_scene_is_gone()
    {
        var run = GameRun.Start().Frames(3);
        run.Find<EnvFeature>().data.canGenerateBlocks = true;

        // The flag is set before the shutdown and the dump is taken after it, so the value has to
        // be read from the record and not from a scene object.
        run.engine.Shutdown();

        Assert.True((bool)Dump(run)["records"]!["EnvData"]!["canGenerateBlocks"]);
    }

    [Fact]
    public void During_a_day_the_dump_tells_where_the_car_is_and_how_long_the_road_ahead_is()
    {
        var screen = Game.Tests.UI.ScreenRun.PastFirstDay().PlayDay().Seconds(3f);
        var car = ServiceLocator.hero.reference;

        var day = Dump(screen.run)["day"]!;

        // Without this check a car still standing at zero would let the next comparison pass on
        // two zeros.
        Assert.True(car.transform.position.Z > 0f);
        Assert.Equal(car.transform.position.Z, (float)day["carZ"], 3);
        // The two coordinates have different sources: carZ is the position of the car's own
        // transform, carX that of its model. Both are compared to three decimals.
        Assert.Equal(car.model.position.X, (float)day["carX"], 3);
        Assert.Equal(ServiceLocator.env.data.blocks.Count, (int)day["blockCount"]);
    }

    [Fact]
    public void Every_screen_is_there_by_its_object_name_the_panel_and_the_developer_overlays_included()
    {
        var screens = Dump(Game.Tests.UI.ScreenRun.PastFirstDay().run)["screens"]!.AsObject();

        Assert.Equal(["ViewGame", "ViewTutorial", "ViewEndLevel", "ViewHome", "SettingsView", "ViewTitle", "Cheat Readout", "Cheat Buttons", "FPSDisplay"],
            screens.Select(s => s.Key));
        // The four parts are expected on each screen in this order, whether it is showing or not.
        foreach (var (_, screen) in screens) Assert.Equal(["shown", "labels", "images", "buttons"], screen!.AsObject().Select(p => p.Key));
        Assert.True((bool)screens["ViewHome"]!["buttons"]!["btnPlay"]!["interactable"]);
    }

    public static TheoryData<string, Key, string, string, bool> Overlays => new()
    {
        // screen, the key that brings it up, a label it then draws, a button it then takes taps on (or null),
        // and whether the whole canvas switches (the settings panel opens inside a canvas that stays on)
        { "Cheat Readout", Key.F1, "SPEED Caption", null, true },
        { "Cheat Buttons", Key.F2, "btnCheatFinish Caption", "btnCheatFinish", true },
        { "FPSDisplay", Key.F3, "FPSDisplay", null, true },
        { "SettingsView", Key.Escape, "txtVersion", "btnClose", false },
    };

    // A switched-off canvas keeps its objects active; what it holds is still not drawn, and the dump must say so.
    [Theory]
    [MemberData(nameof(Overlays))]
    public void A_screen_reads_as_drawn_only_while_it_is_up(string name, Key key, string label, string button, bool canvasSwitches)
    {
        var screen = Game.Tests.UI.ScreenRun.PastFirstDay();
        // Each call takes a new dump, so the snapshot held in "before" does not change when the
        // key is pressed.
        JsonNode Shown() => Dump(screen.run)["screens"]![name]!;

        var before = Shown();
        // For "Cheat Readout" canvasSwitches is true, so shown must start false. For
        // "SettingsView" it is false, so shown is already true before Escape, and only the label
        // and button tell that the panel is closed.
        Assert.Equal(!canvasSwitches, (bool)before["shown"]);
        Assert.False((bool)before["labels"]![label]!["active"]);
        if (button != null) Assert.False((bool)before["buttons"]![button]!["interactable"]);

        screen.Press(key).Seconds(0.5f);
        var after = Shown();
        Assert.True((bool)after["shown"]);
        Assert.True((bool)after["labels"]![label]!["active"]);
        // An active label with no text would draw nothing, so the text is checked as well.
        Assert.False(string.IsNullOrEmpty((string)after["labels"]![label]!["text"]));
        if (button != null) Assert.True((bool)after["buttons"]![button]!["interactable"]);
    }
}
