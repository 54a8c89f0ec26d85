/*
 * Ties the wallet to the life of this component: waking opens and loads it, pausing or quitting
 * saves it. The catalogues must be set at construction, since the wallet copies its consumable
 * rows from them in OnWake.
 */
using Corvelle.Diagnostics;
using TesselPlatform.Store;

/// <summary>Holds the catalogues, opens the wallet and saves it whenever the player leaves.</summary>
public sealed class TillbrookContext : Component
{
    public static TillbrookContext? Instance { get; private set; }

    public InventoryItem[] inventoryItems { get; init; } = [];

    public ShopItem[] shopItems { get; init; } = [];

    public InventoryItem? GetInventoryItemByID(string id) => Array.Find(inventoryItems, row => row.id == id);

    public ShopItem? GetShopItemByID(string id) => Array.Find(shopItems, row => row.id == id);

    protected override void OnWake()
    {
        Debugger.Log("TillbrookContext.OnWake Start");
        Instance = this;
        var wallet = new WalletInstance(this);
        // Assigned before Load, for two reasons: the setter saves a loaded predecessor, whose
        // counts Load then reads, and listeners called during Load already reach the new wallet.
        Wallet.current = wallet;
        wallet.Load();
        Debugger.Log("TillbrookContext.OnWake End");
    }

    protected override void OnPauseChanged(bool paused)
    {
        if (paused)
            SaveWallet();
    }

    protected override void OnQuit() => SaveWallet();

    private static void SaveWallet()
    {
        // Leaving before a wallet is loaded is no error, so Save, which would log one, is skipped.
        if (Wallet.IsValid)
            Wallet.Save();
    }
}
