/// <summary>Covers the clue button on the levels whose clue hides nothing.</summary>
public sealed class ClueHint : Component
{
    public required SceneObject hover;
    public required BoxCollider collider;
    public required Item item;

    public void ActiveHint(bool isActive)
    {
        if (isActive)
            item.DisplayCurrentCount(ItemId.Clue);
        else
            item.DisableCount();
        hover.SetActive(!isActive);
        collider.Enabled = isActive;
    }
}
