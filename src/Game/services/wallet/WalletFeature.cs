/*
 * Holds the wallet's settings and money; ClearStoredData leaves the money in memory, and AddMoney
 * changes only that, without saving.
 */
using CORE.Store;
using Platform.Scenes;

namespace SERVICES.Wallet;

public sealed class WalletFeature : Component
{
    private const int MaintenanceGrant = 10000;

    public WalletSettings settings;
    public WalletData data = new();

    public void ClearStoredData() => StoreUtility.Clear(settings.storeKey);

    public void AddMoney() => data.money += MaintenanceGrant;
}
