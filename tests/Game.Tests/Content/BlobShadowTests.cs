/*
 * Covers the round shadow drawn under things on the road, from its formula to its use. The first
 * two tests check the opacity curve and the picture's pixels. The third walks the game's templates
 * and lists whatever lacks a blob, and the last repaints a car in a running game and checks that
 * its blob keeps the shadow material. A blob is recognised by the palette's shadowCard mesh and
 * shadow material.
 */
using GAME.Content;
using GAME.Enemies.Code.Refs;
using GAME.Env.Code.Refs;
using GAME.Hero.Code.Refs;
using Game.Tests.Fixtures;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Tests.Content;

/// <summary>The soft blob under everything that moves or can be hit: its fade, and that nothing goes without one.</summary>
public class BlobShadowTests
{
    /// <summary>
    /// The core reaches to radius 0.25 and the rim is at 1; 0.625 is midway between them and gives
    /// half. 1.42 is just beyond the square root of 2, where a square's corner lies if its half
    /// side is 1, and must give 0, not a negative value.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.25f, 1f)]
    [InlineData(0.625f, 0.5f)]
    [InlineData(1f, 0f)]
    [InlineData(1.42f, 0f)]
    public void The_blob_is_darkest_in_its_core_and_fades_to_nothing_at_its_rim(float radius, float opacity)
    {
        Assert.Equal(opacity, BlobShadow.Opacity(radius), 3);
    }

    [Fact]
    public void The_picture_is_white_with_a_clear_rim_and_corners_and_an_opaque_middle()
    {
        var picture = BlobShadow.Picture();
        int size = BlobShadow.PictureSize;

        // Pixels are stored row by row, four bytes each, with alpha last.
        byte Alpha(int x, int y) => picture.pixels[(y * size + x) * 4 + 3];
        Assert.Equal(255, Alpha(size / 2, size / 2));
        Assert.Equal((0, 0, 0, 0), (Alpha(0, 0), Alpha(size - 1, 0), Alpha(0, size / 2), Alpha(size / 2, size - 1)));
        // Looks at the first byte of each pixel, the transparent ones included: the fade is
        // carried by alpha, not by darkening the colour.
        Assert.All(Enumerable.Range(0, size * size), i => Assert.Equal(255, picture.pixels[i * 4]));
    }

    /// <summary>The car, every zombie and the boss, the obstacles and the pick-ups, wherever a template holds them.</summary>
    [Fact]
    public void Everything_that_moves_or_can_be_hit_stands_on_a_soft_blob()
    {
        var run = GameRun.Start().Frames(1);
        var palette = GameTemplates.PaletteOf(run.resources);
        var without = new List<string>();
        int checkedThings = 0;
        foreach (var path in run.resources.paths)
        {
            if (run.resources.Load<SceneObject>(path) is not SceneObject template) continue;
            foreach (var thing in template.GetComponentsInChildren<Component>(includeInactive: true))
            {
                // A new kind of thing that moves or can be hit is checked only once its type is
                // added to this list.
                if (thing is not (HeroRef or EnemyRef or BossRef or ObstacleRef or DestructableObstacleRef or PowerUpRef)) continue;
                checkedThings++;
                if (!HasBlob(thing.sceneObject, palette)) without.Add($"{path}: {thing.sceneObject.name}");
            }
        }

        // Without this, an empty walk through the templates would pass.
        Assert.True(checkedThings > 20, $"only {checkedThings} things found in the templates");
        Assert.Empty(without);
    }

    [Fact]
    public void A_paint_job_on_the_car_leaves_the_blob_under_it_a_shadow()
    {
        var stats = """{"stat0":0,"stat1":2,"stat2":0,"stat3":0,"stat4":0}""";
        var run = GameRun.Start(GameRun.StorePastTheFirstDay(("stats", stats))).Frames(20);
        var palette = GameTemplates.PaletteOf(run.resources);
        var car = run.Find<HeroRef>();

        car.SetFistMaterial();

        var renderers = car.GetComponentsInChildren<MeshRenderer>();
        // Found by mesh alone, so a blob that was repainted is still found and then fails on its
        // material.
        var blob = Assert.Single(renderers, r => r.mesh == palette.shadowCard);
        Assert.Same(palette.shadow, blob.sharedMaterials[0]);
        // Proves the paint job took place; otherwise an untouched blob would prove nothing.
        Assert.Contains(renderers, r => r.sharedMaterials[0] == palette.carHot);
    }

    /// <summary>
    /// Mesh and material must sit on the same renderer. Inactive children count too, as a template
    /// may hold parts that are switched off.
    /// </summary>
    private static bool HasBlob(SceneObject thing, Palette palette) =>
        thing.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Any(r => r.sharedMaterials.Length > 0 && r.sharedMaterials[0] == palette.shadow && r.mesh == palette.shadowCard);
}
