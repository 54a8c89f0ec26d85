/// <summary>The result of "MultiLoginPopup".</summary>
public enum MULTI_LOGIN
{
    FB = 0,
    GOOGLE = 1,
}
