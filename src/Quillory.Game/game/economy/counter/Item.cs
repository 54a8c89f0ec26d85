using System.Globalization;
using TesselPlatform.Store;

/// <summary>The badges of a hint or booster button: how many the player holds or, with none, the price.</summary>
public sealed class Item : Component
{
    public required Label itemCountText;
    public required Label itemCoinText;
    public required SceneObject itemcountbg;
    public required SceneObject itemcoinbg;

    private string? shownId;

    /// <summary>The price that is charged is the one that the player reads.</summary>
    public int GetItemCoin() => int.Parse(itemCoinText.Text, CultureInfo.InvariantCulture);

    public void DisplayCurrentCount(string id)
    {
        shownId = id;
        var count = Wallet.GetItemCount(id);
        itemCountText.Text = count.ToString(CultureInfo.InvariantCulture);
        itemcountbg.SetActive(count != 0);
        itemcoinbg.SetActive(count == 0);
    }

    /// <summary>Brings the count up to date, if one is shown.</summary>
    public void RefreshCount()
    {
        if (shownId is not null)
            DisplayCurrentCount(shownId);
    }

    public void DisableCount()
    {
        shownId = null;
        itemcountbg.SetActive(false);
        itemcoinbg.SetActive(false);
    }
}
