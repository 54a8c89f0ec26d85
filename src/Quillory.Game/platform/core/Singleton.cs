/// <summary>One plain object of a type, made on first use.</summary>
public class Singleton<T> where T : class, new()
{
    private static T? instance;

    public static T Instance => instance ??= new T();
}
