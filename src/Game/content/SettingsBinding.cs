using GAME.Enemies.Code.Settings;
using GAME.Env.Code.Refs;
using GAME.Env.Code.Settings;
using GAME.Hero.Code.Settings;
using Platform.Animation;
using Platform.Core;
using Platform.Scenes;

namespace GAME.Content;

/// <summary>
/// Gives the settings assets what their JSON files cannot hold: curves, gradients and
/// templates. The numbers stay in content/settings; the shapes of the curves live here.
/// </summary>
public static class SettingsBinding
{
    public static void Bind(Resources resources, Palette palette)
    {
        BindHero(resources);

        var enemies = SettingsFiles.Get<EnemiesSettings>(resources);
        // Early crowds wear faded denim, late ones blood red, so the player feels the road get meaner.
        enemies.gradient = new Gradient(palette.zombieClothesEarly, palette.zombieClothesLate);
        enemies.enemiesScale = AnimationCurve.Linear(0f, 1f, 1f, 1.35f);

        BindRoad(resources, palette);
    }

    /// <summary>The road's templates: the pick-ups, the garage, the finish and the first day's blocks.</summary>
    private static void BindRoad(Resources resources, Palette palette)
    {
        var env = SettingsFiles.Get<EnvSettings>(resources);
        env.powerUps =
        [
            resources.Load<PowerUpRef>(RoadTemplates.FuelPath),
            resources.Load<PowerUpRef>(RoadTemplates.FistPath),
            resources.Load<PowerUpRef>(RoadTemplates.SpeedUpPath),
        ];
        env.podium = resources.Load<SceneObject>(RoadTemplates.PodiumPath);
        env.garage = resources.Load<SceneObject>(RoadTemplates.ShowroomPath);
        env.silhouette = palette.silhouette;
        env.record = resources.Load<SceneObject>(RoadTemplates.RecordPath);
        env.finish = resources.Load<BlockRef>(RoadTemplates.FinishPath);
        env.tutorialEmptyBlock = resources.Load<BlockRef>(TutorialRoad.EmptyPath);
        env.tutorialZombieBlock = resources.Load<BlockRef>(TutorialRoad.ZombiesPath);
        env.tutorialFuelBlock = resources.Load<BlockRef>(TutorialRoad.FuelPath);
        env.tutorialSpeedUpBlock = resources.Load<BlockRef>(TutorialRoad.SpeedUpPath);
        env.tutorialObstaclesBlock = resources.Load<BlockRef>(TutorialRoad.ObstaclesPath);
        env.tutorialFistBlock = resources.Load<BlockRef>(TutorialRoad.FistPath);
        env.tutorialBossBlock = resources.Load<BlockRef>(TutorialRoad.BossPath);
    }

    private static void BindHero(Resources resources)
    {
        var hero = SettingsFiles.Get<HeroSettings>(resources);
        hero.refHero = CarTemplates.All(resources);
        // The step grows with the frame's drag, so the car moves by how far the finger went, at
        // any pace a finger drags: a third of a phone's width is about a lane and a half.
        hero.changeLineInputMod = AnimationCurve.Linear(0f, 0f, 3f, 2.25f);
        // The car answers the finger faster the faster it goes, so steering never feels late.
        hero.changeLineSpeed = AnimationCurve.Linear(0f, 8f, 1f, 14f);
    }
}
