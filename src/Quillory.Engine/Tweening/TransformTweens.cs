namespace Quillory.Engine;

/// <summary>Tweens of a transform. It is their target, and they end quietly when its object is destroyed.</summary>
public static class TransformTweens
{
    extension(Transform transform)
    {
        public ValueTween MoveTo(Vector3 position, float duration) =>
            Tweens.To(() => transform.Position, value => transform.Position = value, position, duration).Of(transform);

        public ValueTween MoveLocalTo(Vector3 position, float duration) =>
            Tweens.To(() => transform.LocalPosition, value => transform.LocalPosition = value, position, duration)
                .Of(transform);

        public ValueTween MoveLocalXTo(float x, float duration) =>
            Tweens.To(
                () => transform.LocalPosition.X,
                value => transform.LocalPosition = transform.LocalPosition with { X = value },
                x, duration).Of(transform);

        public ValueTween MoveAlong(Vector3[] waypoints, float duration, PathShape shape = PathShape.Straight) =>
            Tweens.Along(() => transform.Position, value => transform.Position = value, waypoints, duration, shape)
                .Of(transform);

        public ValueTween MoveLocalAlong(Vector3[] waypoints, float duration, PathShape shape = PathShape.Straight) =>
            Tweens.Along(
                () => transform.LocalPosition, value => transform.LocalPosition = value,
                waypoints, duration, shape).Of(transform);

        public ValueTween ScaleTo(Vector3 scale, float duration) =>
            Tweens.To(() => transform.LocalScale, value => transform.LocalScale = value, scale, duration).Of(transform);

        /// <summary>Scales width and height. Depth is held at 1, so that the order of the children holds.</summary>
        public ValueTween ScaleTo(float scale, float duration) =>
            Tweens.To(
                () => transform.LocalScale.XY(), value => transform.LocalScale = value.WithZ(1),
                new Vector2(scale), duration).Of(transform);

        public ValueTween ScaleXTo(float x, float duration) =>
            Tweens.To(
                () => transform.LocalScale.X, value => transform.LocalScale = transform.LocalScale with { X = value },
                x, duration).Of(transform);

        public ValueTween ScaleYTo(float y, float duration) =>
            Tweens.To(
                () => transform.LocalScale.Y, value => transform.LocalScale = transform.LocalScale with { Y = value },
                y, duration).Of(transform);

        /// <summary>
        /// Turns to local angles. Whole turns in the goal are played and those already made are forgotten, so a turn
        /// to 360 degrees can be repeated.
        /// </summary>
        public ValueTween RotateTo(Vector3 angles, float duration) =>
            Tweens.To(
                () => Maths.WithoutWholeTurns(transform.LocalAngles), value => transform.LocalAngles = value,
                angles, duration).Of(transform);
    }

    private static ValueTween Of(this ValueTween tween, Transform transform) =>
        tween.WithTarget(transform).BoundTo(transform.Object);
}
