using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using CORE;
using CORE.Main;
using GAME.Content;
using GAME.Env.Code;
using GAME.Hero.Code;
using Game.Tests.Fixtures;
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
        Assert.Equal(fields.Select(f => f.Name), slots.Select(s => s.Key));
        // Each slot names the object that carries that slot's own component, not some other one.
        foreach (var field in fields) Assert.Equal(((Component)field.GetValue(null)!).name, (string)slots[field.Name]);
        Assert.Equal(fields.Length, slots.Select(s => (string)s.Value).Distinct().Count());
        Assert.Equal(["MainData", "StoreData", "StatsData", "CameraData", "InputData", "SoundData", "VibrationData",
            "WalletData", "EnvData", "HeroData", "EnemiesData"], dump["records"]!.AsObject().Select(r => r.Key));
        Assert.Equal(1f, (float)dump["timeScale"]);
    }

    [Fact]
    public void Records_are_written_by_field_name_in_order_with_references_by_name_and_enums_by_name()
    {
        var run = GameRun.Start().Frames(3);
        run.Find<HeroFeature>().data.currentSpeed = float.NaN;
        var records = Dump(run)["records"]!;

        var main = records["MainData"]!.AsObject();
        Assert.Equal(typeof(MainData).GetFields().Select(f => f.Name), main.Select(m => m.Key));
        Assert.Equal("CameraLoaded", (string)main["loadState"]);
        Assert.Equal("None", (string)main["gameState"]);
        Assert.Equal("ROOT", (string)main["root"]);
        Assert.True((bool)main["isTutorial"]);

        var hero = records["HeroData"]!;
        Assert.Equal("followPoint", (string)hero["followPoint"]);
        Assert.Equal("NaN", (string)hero["currentSpeed"]);
        Assert.Equal(JsonValueKind.Array, hero["currentCarBodyIncline"]!.GetValueKind());
        Assert.Empty(records["EnvData"]!["blocks"]!.AsArray());
    }

    [Fact]
    public void The_dump_reads_the_records_even_after_the_scene_is_gone()
    {
        var run = GameRun.Start().Frames(3);
        run.Find<EnvFeature>().data.canGenerateBlocks = true;

        run.engine.Shutdown();

        Assert.True((bool)Dump(run)["records"]!["EnvData"]!["canGenerateBlocks"]);
    }

    [Fact]
    public void During_a_day_the_dump_tells_where_the_car_is_and_how_long_the_road_ahead_is()
    {
        var screen = Game.Tests.UI.ScreenRun.PastFirstDay().PlayDay().Seconds(3f);
        var car = ServiceLocator.hero.reference;

        var day = Dump(screen.run)["day"]!;

        Assert.True(car.transform.position.Z > 0f);
        Assert.Equal(car.transform.position.Z, (float)day["carZ"], 3);
        Assert.Equal(car.model.position.X, (float)day["carX"], 3);
        Assert.Equal(ServiceLocator.env.data.blocks.Count, (int)day["blockCount"]);
    }
}
