/*
 * Switches and the save interval that steer StoreLogic and the record binders.
 */
namespace CORE.Store;

public sealed class StoreSettings
{
    public bool loadingEnabled = true;
    /// <summary>
    /// Turning this off stops timed, background and quit saves and the write-back of repairs, but
    /// StoreLogic.OnDestroy still saves.
    /// </summary>
    public bool savingEnabled = true;
    public float savingDelayInSeconds = 30f;
}
