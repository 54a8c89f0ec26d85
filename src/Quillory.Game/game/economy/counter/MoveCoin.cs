/*
 * Animates one pooled coin from a start point to the counter, then gives it back to the pool.
 * MyCoin runs MoveAndFadeOut as a routine for each coin, and calls Recycle itself when its screen
 * is disabled in mid-flight.
 */
using CVCommon;

/// <summary>One of the coins that fly into the counter.</summary>
public sealed class MoveCoin : CVRecycler
{
    public const string PoolName = "movecoin";

    private const float FadeSeconds = 0.2f;
    private const float FlightSeconds = 1;
    private const float FadeOutAfterSeconds = 0.9f;
    private const float StartZ = -75;
    private const float FlightZ = -80;

    public required Sprite coin;

    public void Init(Sprite sprite)
    {
        // A coin from the pool may have flown before, so each flight starts again from transparent
        // and full scale.
        sprite.Color = Color.White.WithAlpha(0);
        Transform.LocalScale = Vector3.One;
    }

    public IEnumerator MoveAndFadeOut(Vector3 startPos, Vector3 endPos)
    {
        Init(coin);
        Transform.Position = startPos with { Z = StartZ };
        coin.Object.FadeIn(FadeSeconds);
        yield return Wait.Seconds(FadeSeconds);

        Vector3[] path = [new(startPos.X - 1, startPos.Y + 1, FlightZ), endPos with { Z = FlightZ }];
        Transform.MoveAlong(path, FlightSeconds).Eased(Ease.OutCubic);
        yield return Wait.Seconds(FadeOutAfterSeconds);

        // The fade starts 0.9 s into the 1 s flight, so the coin is still moving as it begins to
        // vanish. With the fade-in, a whole run lasts 0.2 + 0.9 + 0.2 = 1.3 s.
        coin.Object.FadeOut(FadeSeconds);
        yield return Wait.Seconds(FadeSeconds);
        Recycle();
    }

    public void Recycle()
    {
        // Tweens may still be running when a flight is cut short; they must end before the object
        // goes back, or they would go on driving a pooled coin.
        Tweens.Kill(Transform);
        Tweens.Kill(coin);
        CVPool.Abandon(Object);
    }
}
