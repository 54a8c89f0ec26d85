/// <summary>One reward of a package: its icon and how many.</summary>
public sealed class RewardWidget : CVRecycler
{
    private const float CoinScale = 1.2f;
    private const float ItemScale = 0.7f;

    public required Sprite item;
    public required Label hint;
    public required ParticleEffect particle;
    public required Transform widget;

    /// <summary>
    /// Lets RewardItemUI find the coin reward among its widgets.
    /// </summary>
    public string ItemName { get; private set; } = "";

    public void InitSet(string itemname, int itemcount)
    {
        // A widget from the pool may still carry sparks of its last use, so they are cleared
        // before the new reward is set.
        particle.Stop(clear: true);
        ItemName = itemname;
        item.Object.Scaled(itemname == ItemId.Coin ? CoinScale : ItemScale);
        item.ImageName = RewardLayouts.IconOf(itemname);
        hint.Text = $"x{itemcount}";
    }

    public void PlayParticle() => particle.Play();

    /// <summary>
    /// The part that the landing motion scales, apart from the widget's own object.
    /// </summary>
    public Transform GetRewardWidget() => widget;
}
