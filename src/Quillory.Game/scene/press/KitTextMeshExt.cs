public static class KitTextMeshExt
{
    /// <summary>Shows a value in its text form, and returns the label.</summary>
    public static Label From<T>(this Label mesh, T value)
    {
        mesh.Text = value?.ToString() ?? "";
        return mesh;
    }
}
