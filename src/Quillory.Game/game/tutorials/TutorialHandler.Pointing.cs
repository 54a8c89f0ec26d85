// The ways to draw the eye: lifting a thing over the curtain, the pulse, the arrow and the finger.
public sealed partial class TutorialHandler
{
    private const string ArrowTweenId = "arrowAni";
    private const string FingerTweenId = "fingerAni";
    private const string PulseTweenId = "loopScale";
    private const float ButtonLift = 1;
    private const float ClueLift = 0.1f;
    private const float BlockZ = -31;
    private const float Beat = 0.5f;

    // A block that has been touched stays nearer than where the lesson put it, and must not hide the finger.
    private const float FingerZ = BlockDepth.HintMoving - 10;

    private string[] pickBlockLetters = [];
    private Vector3 fingerEndPos = Vector3.One;
    private Vector3 fingerStartPos = Vector3.One;

    /// <summary>The two ends belong to the running step. Any release asks for the finger, also between steps.</summary>
    private bool hasFingerPath;

    private (SceneObject Piece, float RestingZ)? lifted;

    /// <summary>Starts the finger's drag afresh, if the step asks for a drag.</summary>
    public void ShowFinger()
    {
        if (stat is not (Step.Drag or Step.DragB) || !hasFingerPath)
            return;

        Tweens.Kill(FingerTweenId);
        ring.Scaled(0).Transform.Position = fingerStartPos + new Vector3(0, 0, 0.1f);
        ReturnFinger();
        ring.SetActive(true);
        finger.SetActive(true);
        Tweens.Sequence().WithId(FingerTweenId).Looped(Tween.Endless)
            .Append(finger.Transform.ScaleTo(0.9f, Beat).Eased(Ease.OutBack))
            .Append(finger.Transform.MoveTo(fingerEndPos, 2 * Beat).Eased(Ease.OutBack).OnComplete(ReturnFinger))
            .AppendPause(Beat)
            .Insert(0, ring.Transform.ScaleTo(1.5f, Beat).OnComplete(() => ring.Scaled(0)));
    }

    public void DisableFinger()
    {
        Tweens.Kill(FingerTweenId);
        finger.SetActive(false);
        ring.SetActive(false);
    }

    private static void AnimationLoopScale(SceneObject obj) =>
        Tweens.Sequence().WithId(PulseTweenId).Looped(Tween.Endless)
            .Append(obj.Scaled(1).Transform.ScaleTo(1.2f, Beat))
            .Append(obj.Transform.ScaleTo(1, Beat));

    private void ReturnFinger() => finger.Scaled(1).Transform.Position = fingerStartPos;

    /// <summary>Lifts the blocks of a move over the curtain. Without two of them there is no finger.</summary>
    private void SetBlockAndFinger(string[] letters)
    {
        var blocks = blockBoard.GetLetterBlocks(letters);
        blocks.ForEach(block => block.SetZPos(BlockZ));
        if (blocks is not [var from, var to, ..])
            return;

        fingerStartPos = from.Transform.Position with { Z = FingerZ };
        fingerEndPos = to.Transform.Position with { Z = FingerZ };
        hasFingerPath = true;
    }

    private void ShowArrow(float x)
    {
        const float Height = 3.74f;
        const float Dip = 0.5f;

        arrow.At(x, Height, -1).SetActive(true);
        Tweens.Sequence().WithId(ArrowTweenId).Looped(Tween.Endless)
            .Append(arrow.Transform.MoveLocalTo(new Vector3(x, Height - Dip, -1), Beat))
            .AppendPause(Beat);
    }

    /// <summary>Lifts a piece of the play scene that far in front of the curtain, until the step ends.</summary>
    private void SetPosZ(SceneObject piece, float offsetZ)
    {
        var place = piece.Transform.LocalPosition;
        lifted = (piece, place.Z);
        piece.At(place.X, place.Y, thisPos.Z - offsetZ);
    }

    private void StopPointing()
    {
        hasFingerPath = false;
        DisableFinger();
        Tweens.Kill(ArrowTweenId);
        arrow.SetActive(false);
        Tweens.Kill(PulseTweenId);
        clueObj?.Scaled(1);
        if (lifted is var (piece, restingZ))
            piece.Transform.LocalPosition = piece.Transform.LocalPosition with { Z = restingZ };
        (clueObj, lifted) = (null, null);
    }
}
