using System.Numerics;
using LastStanding.Game.Data;
using LastStanding.Game.Minigames.Game15;

namespace LastStanding.Game.Tests.Minigames.Game15;

/// <summary>The arena in play, with verbs to walk into stands, hold the bots still and put people where a test wants them.</summary>
sealed class G15Fixture() : LevelFixture<G15_LevelManager, G15_UIManager, G15_Player>(14)
{
    /// <summary>Outside the fence, where nobody reaches anybody.</summary>
    public static readonly Vector3 Away = new(40f, 0f, 40f);

    public G15_Environment Env => Level.environment!;
    public List<G15_Bot> Bots => Env.list_bot;
    public List<G15_WeaponHolder> Stands => Env.list_weapon_holder;

    /// <summary>Presses play and stops every bot where it is, off the arena.</summary>
    public void PlayWithTheBotsHeld()
    {
        Play();
        for (int i = 0; i < Bots.Count; i++) Hold(Bots[i], Away + new Vector3(i * 3f, 0f, 0f));
        Host.Step();
    }

    /// <summary>A bot stops doing anything of its own and stands at <paramref name="at"/>.</summary>
    public void Hold(G15_Bot bot, Vector3 at)
    {
        bot.StopAllRoutines();
        bot.role = G15_BotRole.None;
        bot.nav_agent!.Enabled = false;
        bot.Transform.Position = at;
    }

    public void Move(Engine.Core.Transform t, Vector3 at)
    {
        t.Position = at;
        Host.Step();
        Host.Step();
    }

    /// <summary>The player walks into stand <paramref name="i"/> and steps back out.</summary>
    public void WalkIntoStand(int i)
    {
        Move(Player.Transform, Stands[i].Transform.Position);
        Move(Player.Transform, Stands[i].Transform.Position + new Vector3(0f, 0f, -3f));
    }

    public G15_WeaponType? Held => Player.current_weapon?.weapon_data?.type;
    public G15_WeaponType? OnStand(int i) => Stands[i].weapon?.weapon_data?.type;
}
