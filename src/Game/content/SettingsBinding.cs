using GAME.Enemies.Code.Settings;
using GAME.Hero.Code.Settings;
using Platform.Animation;
using Platform.Core;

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
