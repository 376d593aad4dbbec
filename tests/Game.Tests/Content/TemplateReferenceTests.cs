using System.Numerics;
using GAME.Content;
using Game.Tests.Fixtures;
using Platform.Core;
using Platform.Scenes;

namespace Game.Tests.Content;

/// <summary>
/// Every registered template is built into a running game, and no reference that a record or
/// a settings asset holds for the code to follow is left empty.
/// </summary>
public class TemplateReferenceTests
{
    [Fact]
    public void Every_registered_template_builds_with_its_records_references_filled()
    {
        var run = GameRun.Start().Frames(1);

        Assert.NotEmpty(TemplatePaths(run));
        Assert.Empty(EmptyReferencesOfTemplates(run));
    }

    [Fact]
    public void A_record_left_half_wired_is_named_with_its_template_and_field()
    {
        var broken = new SceneObject("Sign");
        broken.AddChild("Board").AddComponent<SignRef>().board = null;
        var run = GameRun.Start(tune: resources => resources.Register("Scenery/Broken Sign", broken)).Frames(1);

        Assert.Equal(new[] { "Scenery/Broken Sign: SignRef.board" }, EmptyReferencesOfTemplates(run));
    }

    private sealed class SignRef : Component
    {
        public SceneObject board;
        public float height = 2f;
    }

    private static List<string> TemplatePaths(GameRun run) =>
        run.resources.paths.Where(path => run.resources.Load<SceneObject>(path) != null).ToList();

    /// <summary>Builds every registered template into the running game and lists the empty references of its records.</summary>
    private static List<string> EmptyReferencesOfTemplates(GameRun run)
    {
        var empty = new List<string>();
        var paths = TemplatePaths(run);
        for (int i = 0; i < paths.Count; i++)
        {
            var path = paths[i];
            // Each far from the others, so the car and the pick-ups built here never touch.
            var copy = run.engine.Instantiate(run.resources.Load<SceneObject>(path), new Vector3(1000f * (i + 1), 0f, 50f), Quaternion.Identity);
            foreach (var component in copy.GetComponentsInChildren<Component>(includeInactive: true))
            {
                if (component.GetType().Name.EndsWith("Ref", StringComparison.Ordinal)) empty.AddRange(UnsetReferences.Of(component, path));
            }
        }
        run.Frames(1);
        return empty;
    }

    [Fact]
    public void Every_settings_asset_holds_its_curves_gradients_and_templates()
    {
        var resources = new Resources();
        GameContent.RegisterResources(resources);

        var empty = resources.paths
            .Where(path => path.StartsWith(SettingsFiles.ResourceFolder + "/", StringComparison.Ordinal))
            .SelectMany(path => UnsetReferences.Of(resources.Load<object>(path)))
            .ToHashSet();

        Assert.Empty(empty);
    }
}
