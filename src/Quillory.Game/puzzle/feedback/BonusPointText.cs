/// <summary>The points of a bonus word.</summary>
public sealed class BonusPointText() : PointText(Color.FromBytes(255, 127, 17), "bp_")
{
    public const string PoolName = "bonuspointtext";

    [Template(PoolName)]
    public static SceneObject Build() => Lay(PoolName, Layouts.Blank<BonusPointText>());
}
