/*
 * Builds the coin counter and the template for the coins that fly into it. Counter binds the parts
 * of a coin bar to a blank MyCoin, including the "coinlist" group under which MyCoin places its
 * flying coins. FlyingCoin is registered under the pool name that MyCoin asks for, so the two must
 * keep sharing that constant.
 */
using static Layouts;

public static class MyCoinLayout
{
    /// <summary>The counter in the top right corner: <c>handler.mycoin = MyCoinLayout.Counter()</c>.</summary>
    public static MyCoin Counter()
    {
        var counter = Blank<MyCoin>();
        return CoinBar(nameof(counter.OnClickStore))
            .Bind("count", out counter.coinText)
            .Bind("coin", out counter.coinIcon)
            .Bind("shop", out counter.shopBtn)
            .With(Group("coinlist", at: default).Bind(out counter.coinlist))
            .Add(counter);
    }

    [Template(MoveCoin.PoolName)]
    public static SceneObject FlyingCoin()
    {
        var flying = Blank<MoveCoin>();
        return Group(MoveCoin.PoolName, at: default, flying, flying.coin = Picture("icon_coin", width: 62));
    }
}
