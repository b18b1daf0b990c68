/*
 * Checks how Character passes animation commands to its rigs and looks after the immersive boards
 * near the player. A bot has a normal and a mouse animator: both receive commands, while
 * GetAnimator returns the one that matches the worn hair. Board stands in for a real placeholder
 * and counts the calls it gets, which shows when Character requests a board and when it shows one.
 */
using System.Numerics;
using LastStanding.Engine.Animation;
using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Characters;
using LastStanding.Game.Characters.Rigs;

namespace LastStanding.Game.Tests.Characters;

public class CharacterTests
{
    /// <summary>
    /// Counts calls only, so the tests can tell how often each board was asked for and shown.
    /// </summary>
    sealed class Board : IImmersivePlaceholder
    {
        public Board(Transform t) => Transform = t;
        public Transform Transform { get; }
        public int Requests, Shows;
        public void CheckRequest() => Requests++;
        public void CheckShow() => Shows++;
    }

    [Fact]
    public void ACharacterWithOneRigSendsEveryCommandToItAndReturnsIt()
    {
        var host = new HeadlessHost();
        var parts = ContestantRig.Build();
        var c = parts.GameObject.AddComponent<Character>(ch => ch.characterAnimator = parts.Animator);
        Assert.Same(parts.Animator, c.GetAnimator());
        c.RandomAnimRun("Posing4", 0.3f);
        Assert.Equal("Posing4", parts.Animator.GetCurrentStateName());
        c.SetSpeedAnim(0.5f);
        c.EnableAnim(false);
        Assert.Equal(0.5f, parts.Animator.Speed);
        Assert.False(parts.Animator.Enabled);
        // The animator was just disabled, yet this is still true, so IsActiveAnim must not be read
        // as the animator's Enabled flag.
        Assert.True(c.IsActiveAnim());
        host.Step();
    }

    [Fact]
    public void TheMouseAnimatorShowsOnlyWhileTheMouseHairIsWornButHearsEveryCommand()
    {
        var host = new HeadlessHost();
        // Init is held back so that botWumpli is already set when the skin is chosen; set later,
        // it would miss that choice.
        var bot = ContestantFactory.CreateBot<BotPlayer>(null, Vector3.Zero, init: false);
        bot.skinCharacter!.botWumpli = true;
        bot.Init();
        Assert.Same(bot.characterAnimatorMouse, bot.GetAnimator());
        bot.PlayAnim("Jump", 0, 0.5f);
        Assert.Equal("Jump", bot.characterAnimator!.GetCurrentStateName());
        Assert.Equal("Jump", bot.characterAnimatorMouse!.GetCurrentStateName());
        // Writing the index alone is enough to switch the returned animator, so GetAnimator looks
        // at it on each call.
        bot.skinCharacter._curHairIndex = 4;
        Assert.Same(bot.characterAnimator, bot.GetAnimator());
        host.Step();
    }

    [Fact]
    public void RandomDanceNamesStayInRangeAndTheLastDanceComesUpHalfTheTime()
    {
        var host = new HeadlessHost();
        var parts = ContestantRig.Build();
        var c = parts.GameObject.AddComponent<Character>(ch => ch.characterAnimator = parts.Animator);
        var counts = new Dictionary<string, int>();
        for (int i = 0; i < 2000; i++)
        {
            // Returning to Idle first keeps a round that plays nothing from being counted as the
            // previous dance.
            parts.Animator.Play("Idle");
            c.RandomAnimDance();
            string name = parts.Animator.GetCurrentStateName()!;
            counts[name] = counts.GetValueOrDefault(name) + 1;
        }
        // Both sides are sorted because the dictionary holds the names in no promised order.
        Assert.Equal(Enumerable.Range(0, 6).Select(i => "Dancing" + i).Order(), counts.Keys.Order());
        // Half of 2000 draws is 1000, with a standard deviation of about 22, so a margin of 100
        // practically never fails by chance.
        Assert.InRange(counts["Dancing5"], 900, 1100);
        host.Step();
    }

    [Fact]
    public void SetImmersiveRequestsEachBoardAndForgetsOnlyTheListItKept()
    {
        var host = new HeadlessHost();
        var c = new GameObject("Player").AddComponent<Character>();
        var kept = new[] { new Board(new GameObject("A").Transform), new Board(new GameObject("B").Transform) };
        var other = new[] { new Board(new GameObject("C").Transform) };
        c.SetImmersive(kept, remove: false);
        Assert.All(kept, b => Assert.Equal(1, b.Requests));
        // Removing with a different list leaves the kept one in place; only the same list clears
        // it, as the next call shows.
        c.SetImmersive(other, remove: true);
        Assert.Same(kept, c.immersives);
        c.SetImmersive(kept, remove: true);
        Assert.Null(c.immersives);
        host.Step();
    }

    [Fact]
    public void ThePlayersBoardsAreCheckedOnEveryThirdFrameAndOnlyShownWhenInView()
    {
        var host = new HeadlessHost();
        host.World.Screen.Width = 720;
        host.World.Screen.Height = 1280;
        var cam = new GameObject("Main Camera") { Tag = Tags.MainCamera };
        cam.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0f, 2f, -6f);
        var c = new GameObject("Player").AddComponent<Character>(ch => ch.player = true);
        c.Init();
        var facing = new Board(new GameObject("Facing").Transform);
        facing.Transform.Position = new Vector3(0f, 1f, 6f); // a board shows its face against its forward axis
        var away = new Board(new GameObject("Away").Transform);
        away.Transform.Position = new Vector3(1f, 1f, 6f);
        away.Transform.Rotation = Rot.Euler(0f, 180f, 0f);   // its face turned away from the player
        c.SetImmersive([facing, away], remove: false);

        // Frames one and two do nothing and the third checks. After nine frames in all there have
        // been three checks, at 3, 6 and 9.
        host.Step(2);
        Assert.Equal(0, facing.Shows);
        host.Step();
        Assert.Equal(1, facing.Shows);
        host.Step(6);
        Assert.Equal(3, facing.Shows);
        Assert.Equal(0, away.Shows);

        // Without the condition the view test is dropped, so the next check, three frames on, also
        // shows the board that faces away.
        c.conditionImmersive = false;
        host.Step(3);
        Assert.Equal(1, away.Shows);
    }
}
