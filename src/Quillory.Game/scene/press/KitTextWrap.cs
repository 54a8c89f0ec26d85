/// <summary>Keeps a label showing a value, and touches the label only when the value changes.</summary>
public sealed class KitTextWrap<T>(Label mesh)
{
    private T? myValue;
    private customConverter? customConv;

    /// <param name="format">Not used; see <see cref="SetCustomConverter"/>.</param>
    public KitTextWrap(Label mesh, T value, string format)
        : this(mesh) => setValue(value);

    public delegate string customConverter(T? value);

    public T? Value
    {
        get => myValue;
        set
        {
            if (!EqualityComparer<T>.Default.Equals(myValue, value))
                setValue(value);
        }
    }

    /// <summary>Writes the label whether the value has changed or not.</summary>
    public void setValue(T? value)
    {
        myValue = value;
        if (customConv is null)
            mesh.From(value);
        else
            mesh.Text = customConv(value);
    }

    public void SetCustomConverter(customConverter? converter) => customConv = converter;
}
