/*
 * Moves or scales a transform along chosen axes, for callers that want to write one coordinate.
 * The setters copy the current vector, replace the named axes and assign the whole vector back;
 * the Add methods add an offset that is zero on the other axes. GetChildComponentNamed instead
 * looks up a component below the transform's object.
 */
namespace Corvelle;

/// <summary>Changes to some axes of a transform that leave the others as they are.</summary>
public static class TransformExt
{
    extension(Transform transform)
    {
        public void SetLocalPositionX(float x) => transform.LocalPosition = transform.LocalPosition with { X = x };

        public void SetLocalPositionY(float y) => transform.LocalPosition = transform.LocalPosition with { Y = y };

        public void SetLocalPositionZ(float z) => transform.LocalPosition = transform.LocalPosition with { Z = z };

        public void SetLocalPositionXY(float x, float y) =>
            transform.LocalPosition = transform.LocalPosition with { X = x, Y = y };

        // From (1, 2, 3), a dx of 4 gives (5, 2, 3).
        public void AddLocalPositionX(float dx) => transform.LocalPosition += new Vector3(dx, 0, 0);

        public void AddLocalPositionY(float dy) => transform.LocalPosition += new Vector3(0, dy, 0);

        public void AddLocalPositionZ(float dz) => transform.LocalPosition += new Vector3(0, 0, dz);

        public void SetLocalScaleXY(float x, float y) =>
            transform.LocalScale = transform.LocalScale with { X = x, Y = y };

        // Null both when the path leads to no child and when that child has no such component.
        public T? GetChildComponentNamed<T>(string path) where T : class => transform.Object.Child(path)?.Get<T>();
    }
}
