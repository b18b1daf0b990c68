using LastStanding.Engine.Core;

namespace LastStanding.Game.Characters.Rigs;

/// <summary>The white number plate on a contestant's chest; the number label is drawn over it.</summary>
public sealed class ContestantBib : Component
{
    /// <summary>The contestant's number.</summary>
    public int BibNumber;
}
