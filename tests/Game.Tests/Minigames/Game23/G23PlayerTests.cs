using System.Numerics;
using Xunit;

namespace LastStanding.Game.Tests.Minigames.Game23;

/// <summary>The player's steering around a knock-back.</summary>
public sealed class G23PlayerTests : IDisposable
{
    readonly G23Fixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void AStickPressedDuringAKnockBackSteersOnceTheSlideEnds()
    {
        _f.PlayFirstRound();
        foreach (var bot in _f.Env.currentActiveBots) bot.CantMove = true; // nobody else moves the player
        var player = _f.Player;
        var pusher = new Engine.Core.GameObject("Pusher").Transform;
        pusher.Position = player.Transform.Position + new Vector3(0f, 0f, 1f);
        player.GetPushed(pusher);
        // the stick goes down while the player still slides, and is held on
        _f.Finger.GamepadLeftStick = Vector2.UnitX;
        _f.WaitUntil(() => !player.isPushBack, 1f, "the end of the slide");
        float x = player.Transform.Position.X;
        _f.Host.RunFor(0.5f);
        _f.Finger.GamepadLeftStick = Vector2.Zero;
        Assert.True(player.Transform.Position.X > x + 1f, "the held stick moves the player after the slide");
    }
}
