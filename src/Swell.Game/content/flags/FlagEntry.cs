namespace Swell.Game.Content.Flags;

/// <summary>One country of the flag table: its region code, its name (the sprite's name) and its shapes.</summary>
public sealed record FlagEntry(string Code, string Name, IReadOnlyList<FlagShape> Shapes);
