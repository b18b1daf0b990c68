using LastStanding.Engine.Core;

namespace LastStanding.Engine.UI;

/// <summary>Clips everything below this object to its rectangle without needing a graphic of its own.</summary>
public sealed class RectMask : Behaviour
{
}
