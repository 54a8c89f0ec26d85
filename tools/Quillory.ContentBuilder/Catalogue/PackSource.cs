/*
 * Holds one package as read from the editor's JSON. A member left out there keeps its default, so
 * IsOpen is true unless written as false.
 */
namespace Quillory.ContentBuilder;

/// <summary>A package as the level editor stores it.</summary>
public sealed record PackSource
{
    public string Theme { get; init; } = "";

    public string Name { get; init; } = "";

    public string Icon { get; init; } = "";

    public bool IsOpen { get; init; } = true;

    public int[] Reward { get; init; } = [];

    public string[] RewardItem { get; init; } = [];

    public LevelSource[] Levels { get; init; } = [];
}
