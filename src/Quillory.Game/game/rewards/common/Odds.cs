/// <summary>Outcomes with their chances in percent, which add up to a hundred.</summary>
internal sealed class Odds<T>(params (T Outcome, int Percent)[] table)
{
    public T Draw() => At(Dice.Range(0, 100));

    /// <summary>The outcome of a roll from 0 to 99; the first outcome has the lowest rolls.</summary>
    public T At(int roll) => table.First(row => (roll -= row.Percent) < 0).Outcome;
}
