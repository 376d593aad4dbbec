/*
 * Holds the key the wallet record is loaded, saved and cleared under.
 */
namespace SERVICES.Wallet;

public sealed class WalletSettings
{
    public string storeKey = "wallet";
}
