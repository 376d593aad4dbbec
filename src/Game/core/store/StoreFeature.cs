/*
 * Joins the persistence settings with the events that link StoreLogic to the record binders.
 */
using Platform.Scenes;

namespace CORE.Store;

public sealed class StoreFeature : Component
{
    public StoreSettings settings;
    public StoreData data = new();
    public StareEvents events = new();
}
