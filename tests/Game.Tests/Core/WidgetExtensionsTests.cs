/*
 * Checks that Action drops the listeners a button already had, including one added straight to
 * onClick, so a single Invoke runs just the action bound last, "b".
 */
using Core.Extentions;
using Platform.Scenes;
using Platform.UI;

namespace Game.Tests.Core;

public class WidgetExtensionsTests
{
    [Fact]
    public void Binding_an_action_replaces_whatever_the_button_did_before()
    {
        var button = new SceneObject("button").AddComponent<Button>();
        var ran = new List<string>();
        button.onClick.AddListener(() => ran.Add("authored"));

        button.Action(() => ran.Add("a"));
        button.Action(() => ran.Add("b"));
        button.onClick.Invoke();

        Assert.Equal(["b"], ran);
    }
}
