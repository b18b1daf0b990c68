namespace LastStanding.Engine.Core;

/// <summary>An engine system owned by one world (physics, tweens, interface); created on first use through <see cref="World.GetService{T}"/>.</summary>
public interface IWorldService
{
    /// <summary>Called once when the service joins its world; register frame phases here.</summary>
    void Attach(World world);
}
