/// <summary>Types a text into a label within about a second. A tag appears whole.</summary>
public sealed class TutorialMessage : Component
{
    public required Label description;

    public void ShowMessage(string message)
    {
        // Two routines typing into the same label would overwrite each other's text, so the
        // earlier one stops first.
        StopAllRoutines();
        StartRoutine(CoShowMessage(message));
    }

    private IEnumerator CoShowMessage(string message)
    {
        description.Text = "";
        var isInTag = false;
        foreach (var (index, character) in message.Index())
        {
            // Turns false on the closing bracket itself, so "a<b>c" shows as "a", then "a<b>",
            // then the whole.
            isInTag = character == '<' || (isInTag && character != '>');
            if (isInTag)
                continue;

            var laterBlanks = message.AsSpan(index + 1).Count(' ');
            description.Text = message[..(index + 1)] + new string(' ', laterBlanks);
            yield return Wait.Seconds(1f / message.Length);
        }
    }
}
