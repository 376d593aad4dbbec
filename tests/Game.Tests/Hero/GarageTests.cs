/*
 * Starts the game from written save records and checks which cars are unlocked and which one is
 * driven. Home writes the records and lets twenty frames run; Flags then puts the garage in words,
 * in the order coupe, buggy, rig. Tests that look at the stored text first raise the store's
 * OnSave, which writes the current state out. The picker's stepping rule is tested on CarUnlocks
 * directly, without a game.
 */
using CORE;
using GAME.Hero.Code;
using GAME.Hero.Code.Data;
using GAME.Hero.Code.Logic;
using Game.Tests.Fixtures;
using Game.Tests.UI;

namespace Game.Tests.Hero;

/// <summary>Which cars may be driven: the won loops, the saved garage and its repair, and the picker's choice.</summary>
public class GarageTests
{
    private static string Flags(GarageData garage) => string.Join(" ", garage.unlocked.Select(on => on ? "in" : "out"));

    /// <summary>
    /// A null garage writes no garage record at all, which is a different case from a record with
    /// an empty car list: without a record the won loops decide. Both tutorial flags are off, so
    /// the run begins past the first day.
    /// </summary>
    private static ScreenRun Home(int levelLoop, string garage = null, int currentCar = 0)
    {
        var records = new List<(string, string)>
        {
            ("main", $$"""{"levelLoop":{{levelLoop}}}"""),
            ("user", $$"""{"currentCar":{{currentCar}},"isTutorial":false,"isStatsTutorial":false}"""),
        };
        if (garage != null) records.Add(("garage", garage));
        return ScreenRun.Wrap(GameRun.Start(GameRun.StoreWith(records.ToArray()))).Frames(20);
    }

    /// <summary>
    /// One won loop unlocks the buggy but not the rig, so a saved car 2 falls back to the coupe at
    /// 0, not to the nearest unlocked car. Seven loops give the same three cars as two.
    /// </summary>
    [Theory]
    [InlineData(0, 2, "in out out", 0)]
    [InlineData(1, 2, "in in out", 0)]
    [InlineData(2, 2, "in in in", 2)]
    [InlineData(7, 1, "in in in", 1)]
    public void A_save_without_a_garage_has_every_car_its_won_loops_paid_for(int levelLoop, int savedCar, string flags, int drives)
    {
        var run = Home(levelLoop, currentCar: savedCar);

        Assert.Equal(flags, Flags(run.hero.garage));
        Assert.Equal(drives, run.hero.currentCar);
        Assert.Equal(0, run.run.Errors);
    }

    /// <summary>
    /// A stored garage outranks the loops: with none won, the rig is still in when the record names
    /// it. An unknown name or a repeat is dropped and reported as a repair. An empty list needs no
    /// repair yet still yields the coupe, and text in place of a list is repaired to the coupe
    /// alone.
    /// </summary>
    [Theory]
    [InlineData("""{"cars":["coupe","rig"]}""", "in out in", false)]
    [InlineData("""{"cars":["coupe","jet","rig","rig"]}""", "in out in", true)]
    [InlineData("""{"cars":[]}""", "in out out", false)]
    [InlineData("""{"cars":"rig"}""", "in out out", true)]
    public void A_saved_garage_keeps_the_cars_it_names_and_drops_what_it_cannot(string stored, string flags, bool repaired)
    {
        var run = Home(0, stored, currentCar: 2);

        Assert.Equal(flags, Flags(run.hero.garage));
        // The saved car is the rig, so it is kept when the rig is in and replaced by the coupe
        // otherwise.
        Assert.Equal(flags.EndsWith("in") ? 2 : 0, run.hero.currentCar);
        Assert.Equal(repaired ? 1 : 0, run.run.recordLines.Count(l => l.message.Contains("\"garage\"")));
        run.run.engine.scene.FindFirstObjectByType<CORE.Store.StoreFeature>().events.OnSave();
        // The save holds the cleaned list: no unknown names, no repeats, and the coupe even where
        // the record had no cars.
        Assert.Equal(flags == "in out in" ? """{"cars":["coupe","rig"]}""" : """{"cars":["coupe"]}""", run.run.store.GetString("garage"));
    }

    [Fact]
    public void A_car_index_past_the_last_car_is_pulled_back_to_it()
    {
        // Two won loops unlock all three cars, so the index moves from 9 to 2 because of its range
        // and not because of a lock.
        var run = Home(2, currentCar: 9);

        Assert.Equal(2, run.hero.currentCar);
        Assert.Single(run.run.recordLines, l => l.message.Contains("\"user\" was out of range"));
    }

    /// <summary>From the coupe, with the buggy locked and the rig won: the arrows show each car, the choice skips the locked one.</summary>
    [Theory]
    [InlineData(1, new[] { 1, 2, 0 }, new[] { 0, 2, 0 })]
    [InlineData(-1, new[] { 2, 1, 0 }, new[] { 2, 2, 0 })]
    public void The_picker_shows_every_car_and_chooses_only_the_ones_that_may_be_driven(int direction, int[] shown, int[] chosen)
    {
        var garage = new GarageData { unlocked = [true, false, true] };
        int onPodium = 0, driving = 0;
        for (int i = 0; i < shown.Length; i++)
        {
            // The podium index wraps at both ends: with three cars, 2 steps forward to 0 and 0
            // steps back to 2.
            onPodium = CarUnlocks.Step(onPodium, direction, 3);
            // A locked car leaves the earlier choice standing. Going backward, the podium shows 2,
            // 1, 0 while the choice goes 2, 2, 0.
            driving = CarUnlocks.ChosenAfter(garage, onPodium, driving);
            Assert.Equal((shown[i], chosen[i]), (onPodium, driving));
        }
    }

    /// <summary>
    /// One tap shows the buggy in both rows. With two loops won it becomes the driven car; with
    /// none it is only looked at, the coupe drives, and no car_chosen event is sent.
    /// </summary>
    [Theory]
    [InlineData(2, 1, "Buggy")]
    [InlineData(0, 0, "Coupe")]
    public void The_arrow_then_play_drives_the_car_chosen_and_saves_it(int levelLoop, int drives, string model)
    {
        var run = Home(levelLoop);

        run.Tap(run.home.picker.btnCarNext);
        Assert.Equal(1, run.home.picker.shown);
        run.PlayDay().Frames(10);

        Assert.Equal(drives, run.hero.currentCar);
        Assert.StartsWith(model, ServiceLocator.hero.reference.sceneObject.name);
        Assert.Contains($"\"currentCar\":{drives}", SaveNow(run));
        Assert.Equal(levelLoop > 0 ? 1 : 0, run.analytics.events.Count(e => e.name == "car_chosen"));
    }

    /// <summary>
    /// Raises a save and returns the user record's text as it then stands in the store.
    /// </summary>
    private static string SaveNow(ScreenRun run)
    {
        run.run.engine.scene.FindFirstObjectByType<CORE.Store.StoreFeature>().events.OnSave();
        return run.run.store.GetString("user");
    }

    [Fact]
    public void Each_win_brings_in_the_next_car_and_puts_it_on_the_podium()
    {
        var run = Home(0);
        var hero = ServiceLocator.hero;

        DayVerdict.WinLoop();
        Assert.Equal(("in in out", 1), (Flags(hero.data.garage), hero.data.currentCar));
        DayVerdict.WinLoop();
        Assert.Equal(("in in in", 2), (Flags(hero.data.garage), hero.data.currentCar));
        // No car is left to bring in on the third win, so garage and choice stay put and the
        // unlock events stop at two.
        DayVerdict.WinLoop();
        Assert.Equal(("in in in", 2), (Flags(hero.data.garage), hero.data.currentCar));

        var unlocked = run.analytics.events.Where(e => e.name == "car_unlocked").ToList();
        Assert.Equal(2, unlocked.Count);
    }

    [Fact]
    public void A_locked_car_on_the_podium_is_one_dark_shape()
    {
        var run = Home(0);
        run.Tap(run.home.picker.btnCarNext).Frames(5);

        var car = ServiceLocator.env.data.podium.GetComponentInChildren<GAME.Hero.Code.Refs.HeroRef>();
        Assert.StartsWith("Buggy", car.sceneObject.name);
        var renderers = new List<Platform.Rendering.MeshRenderer>();
        car.GetComponentsInChildren(renderers);
        // Checks every material slot of a renderer, not just the first. Renderers marked
        // KeepsOwnMaterial are exempt from the dark shape.
        Assert.All(renderers.Where(r => r.GetComponent<GAME.Hero.Code.Refs.KeepsOwnMaterial>() == null),
            r => Assert.All(r.sharedMaterials, m => Assert.Equal("silhouette", m.name)));
        Assert.Equal("LOCKED", run.home.picker.txtCarName.text);
        Assert.Equal("WIN THE ROAD TO UNLOCK", run.home.picker.txtCarLock.text);
    }
}
