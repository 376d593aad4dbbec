using Platform.Scenes;

namespace SERVICES.Wallet;

public sealed class WalletData
{
    public Transform wallet;

    /// <summary>Banked money; saved.</summary>
    public int money;

    /// <summary>Money earned in the day being played, banked only on continue.</summary>
    public int currentSessionMoney;

    public bool initialized;
}
