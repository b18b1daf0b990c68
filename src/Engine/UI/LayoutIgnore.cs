using LastStanding.Engine.Core;

namespace LastStanding.Engine.UI;

/// <summary>Keeps an object out of its parent's layout group (a badge placed by hand).</summary>
public sealed class LayoutIgnore : Behaviour
{
}
