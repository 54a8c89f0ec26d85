/// <summary>Listens to a <see cref="KitUIScrollPage"/>.</summary>
public interface IScrollPage
{
    void OnChangedPage(KitUIScrollPage scroll, SceneObject page, int index);

    /// <summary>The page object now shows the page of that index; the listener fills it.</summary>
    void OnUpdatePage(KitUIScrollPage scroll, SceneObject page, int index);
}
