/// <summary>What a layout may say after a piece. Each returns the piece, so that they chain.</summary>
public static class LayoutModifiers
{
    extension<T>(T piece) where T : Entity
    {
        public T Named(string name)
        {
            ObjectOf(piece).Name = name;
            return piece;
        }

        public T Hidden()
        {
            ObjectOf(piece).SetActive(false);
            return piece;
        }

        /// <summary>Lifts the piece toward the viewer, over what is written after it.</summary>
        public T Nearer(float depth = 1)
        {
            ObjectOf(piece).Transform.LocalPosition -= new Vector3(0, 0, depth);
            return piece;
        }

        /// <summary>Adds components and children to the piece's object.</summary>
        public T Holding(params ReadOnlySpan<Entity?> pieces)
        {
            ObjectOf(piece).With(pieces);
            return piece;
        }

        /// <summary>Lets the piece itself be clicked, without a face that gives way.</summary>
        public T Pressable(float width, float height, string onClick)
        {
            var item = new KitUIItem { SendMessageOnClickMethodName = onClick };
            return piece.Holding(BoxCollider.OfPixels(width, height), item, new ButtonLink(item));
        }

        /// <summary>Fills a handler's field with the first component of its type on or below the piece.</summary>
        public T Bind<TField>(out TField field)
        {
            field = PartOf<TField>(ObjectOf(piece));
            return piece;
        }

        /// <summary>Fills a handler's field with the part of that name: its object, transform or component.</summary>
        public T Bind<TField>(string part, out TField field)
        {
            var owner = ObjectOf(piece);
            field = PartOf<TField>(
                owner.Tree(includeInactive: true).Skip(1).FirstOrDefault(member => member.Name == part)
                ?? throw new ArgumentException($"'{owner.Path}' has no part '{part}'.", nameof(part)));
            return piece;
        }
    }

    public static T Tinted<T>(this T renderer, Color color) where T : Renderer
    {
        renderer.Color = color;
        return renderer;
    }

    /// <summary>Puts that point of the label on its place: a left anchor starts the text there.</summary>
    public static Label Anchored(this Label label, Anchor anchor)
    {
        label.Anchor = anchor;
        return label;
    }

    /// <summary>For a label that shows only what a player wrote: tags in it are text like any other.</summary>
    public static Label Plain(this Label label)
    {
        label.ReadsTags = false;
        return label;
    }

    /// <summary>Adds pieces that move with a button as it is pressed.</summary>
    public static SceneObject OnFace(this SceneObject button, params ReadOnlySpan<Entity?> pieces)
    {
        button.Require<ButtonFace>().Face.With(pieces);
        return button;
    }

    private static SceneObject ObjectOf(Entity piece) => piece as SceneObject ?? ((Component)piece).Object;

    private static T PartOf<T>(SceneObject owner) =>
        owner.Tree(includeInactive: true)
            .SelectMany(member => (object[])[member, member.Transform, .. member.Components])
            .OfType<T>()
            .FirstOrDefault()
        ?? throw new InvalidOperationException($"'{owner.Path}' holds no {typeof(T).Name}.");
}
