using System.Collections;
using System.Reflection;
using Platform.Scenes;

namespace Game.Tests.Fixtures;

/// <summary>
/// The references a screen or a template holds for the code to follow and that were left
/// empty: public reference fields that are null or an empty string, and arrays and lists with
/// no entries or a null one. Delegates are left out: handlers are added when someone listens.
/// </summary>
public static class UnsetReferences
{
    /// <summary>"where: Type.field" for every empty reference of the given components under root, the inactive ones too.</summary>
    public static IEnumerable<string> Under(SceneObject root, string where, Func<Component, bool> whose) =>
        root.GetComponentsInChildren<Component>(includeInactive: true).Where(whose).SelectMany(component => Of(component, where));

    /// <summary>"Type.field" for every empty reference of owner, with "where: " before it when where is given.</summary>
    public static IEnumerable<string> Of(object owner, string where = null)
    {
        var type = owner.GetType();
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (field.FieldType.IsValueType || typeof(Delegate).IsAssignableFrom(field.FieldType)) continue;
            bool isEmpty = field.GetValue(owner) switch
            {
                null => true,
                string text => text.Length == 0,
                IList list => list.Count == 0 || list.Cast<object>().Any(item => item == null),
                _ => false,
            };
            if (isEmpty) yield return where == null ? $"{type.Name}.{field.Name}" : $"{where}: {type.Name}.{field.Name}";
        }
    }
}
