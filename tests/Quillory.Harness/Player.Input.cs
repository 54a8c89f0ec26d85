namespace Quillory.Harness;

// Points are screen pixels from the lower left corner. Each action steps the frames that it takes.
public sealed partial class Player
{
    public void MoveTo(Vector2 point)
    {
        Input.PushPointerMove(point);
        Step();
    }

    public void Press(Vector2 point)
    {
        Input.PushPointerMove(point);
        Input.PushKey(Key.Pointer, down: true);
        Step();
    }

    public void Release()
    {
        Input.PushKey(Key.Pointer, down: false);
        Step();
    }

    public void Click(Vector2 point)
    {
        Press(point);
        Step(4);
        Release();
    }

    /// <summary>Clicks where the object is drawn; whatever lies on top there gets the click.</summary>
    public void Click(SceneObject target) => Click(PlaceOf(target));

    /// <summary>
    /// Clicks the active object of that name, or else the label with that text, on the topmost screen.
    /// </summary>
    public void Click(string nameOrText) => Click(Find(nameOrText));

    /// <summary>Moves the held pointer in even steps, one to a frame.</summary>
    public void Slide(Vector2 to, int frames = 10)
    {
        var from = Input.PointerPosition;
        for (var i = 1; i <= frames; i++)
            MoveTo(Vector2.Lerp(from, to, (float)i / frames));
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Press(from);
        Slide(to, frames);
        Release();
    }

    public void Drag(SceneObject from, SceneObject to) => Drag(PlaceOf(from), PlaceOf(to));

    public void TurnWheel(Vector2 point, float notches)
    {
        Input.PushPointerMove(point);
        Input.PushWheel(notches);
        Step();
    }

    public void Hit(Key key)
    {
        Input.PushKey(key, down: true);
        Input.PushKey(key, down: false);
        Step(2);
    }

    public void Type(string text)
    {
        Input.PushText(text);
        Step();
    }
}
