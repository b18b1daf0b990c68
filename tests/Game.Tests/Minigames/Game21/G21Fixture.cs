using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;
using LastStanding.Game.Characters.Props;
using LastStanding.Game.Minigames.Game21;

namespace LastStanding.Game.Tests.Minigames.Game21;

/// <summary>The yard after its demonstration, with verbs to hold lights still, move them onto people and step aside.</summary>
sealed class G21Fixture() : LevelFixture<G21_LevelManager, G21_UIManager, G21_Player>(20)
{
    /// <summary>Far outside the yard, where a parked light catches nobody.</summary>
    public static readonly Vector3 Away = new(60f, 0f, 60f);

    public List<G21_GuardLight> Lights => Level.list_guard_light;

    /// <summary>Presses play and waits for the demonstration and the count-down to end.</summary>
    public void PlayToTheYard()
    {
        Play();
        WaitUntil(() => Level.IsPlayable, 10f, "play proper");
    }

    /// <summary>Stops every light's sweep and parks it far away, so only the lights a test places catch anyone.</summary>
    public void ParkAllLights()
    {
        foreach (var light in Lights)
        {
            light._pathTween?.Kill();
            light.Transform.Position = Away;
        }
        Host.Step();
    }

    /// <summary>Stops every prisoner on its circuit; all but the first leave the yard.</summary>
    public G21_Bot HoldThePrisoners()
    {
        foreach (var bot in Level.list_bot)
        {
            Engine.Tweens.Tweens.Kill(bot.Transform);
            bot.Transform.Position = Away;
        }
        Host.Step();
        return Level.list_bot[0];
    }

    public void Move(Transform t, Vector3 at)
    {
        t.Position = at;
        Host.Step();
    }

    /// <summary>A light parked where it is.</summary>
    public G21_GuardLight Light(int i) => Lights[i];

    /// <summary>Somebody who stands where it is put and never dies: it shows only what the lights do.</summary>
    public Stander AddStander(Vector3 at)
    {
        var go = new GameObject("Stander");
        go.Transform.Position = at;
        go.AddComponent<CapsuleCollider>(c => { c.IsTrigger = true; c.Radius = 0.3f; c.Height = 1.5f; c.Center = new Vector3(0f, 0.75f, 0f); });
        var s = go.AddComponent<Stander>();
        Host.Step();
        return s;
    }

    public sealed class Stander : Behaviour, G21_IPrisoner
    {
        public int Inside;
        public bool IsDead => false;
        public void ReceiveDamage(float damPoint) { }
        public void EnterDangerousRange(float dps) => Inside++;
        public void ExitDangerousRange() => Inside--;
        public void GetPushed(Transform rival) { }
    }
}
