namespace Quillory.Tests;

internal static class RewardSteps
{
    public static string? TopPopup => Scene.CurrentPopup()?.Name;

    extension(Player player)
    {
        /// <summary>Presses a button once it shows, and waits for any popup that this opens or closes.</summary>
        public void Choose(string caption)
        {
            player.WaitUntil(() => player.Labels.Any(label => RichText.Strip(label.Text) == caption));
            player.Settle();
            player.Click(caption);
            player.Settle();
        }

        public void WaitForNoPopup()
        {
            player.WaitUntil(() => TopPopup is null);
            player.Settle();
        }

        /// <summary>Opens a popup; the list gets each result that it closes with.</summary>
        public T Open<T>(string name, object? param = null, List<object?>? results = null) where T : class =>
            player.OpenPopup(name, param, result => results?.Add(result)).Require<T>();
    }
}
