/// <summary>The way in which a popup's body travels as it is shown or closed.</summary>
public enum DIRECTION
{
    NONE = 0,
    UP = 1,
    DOWN = 2,
    LEFT = 3,
    RIGHT = 4,
    RANDOM = 5,
}
