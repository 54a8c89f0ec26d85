/// <summary>Marks a picture that holds text in some language. It draws like any other sprite.</summary>
public sealed class KitLocaleSprite : Sprite;
