/// <summary>The points of a solved row.</summary>
public sealed class AnswerPointText() : PointText(Color.FromBytes(7, 231, 55), "ap_")
{
    public const string PoolName = "answerpointtext";

    [Template(PoolName)]
    public static SceneObject Build() => Lay(PoolName, Layouts.Blank<AnswerPointText>());
}
