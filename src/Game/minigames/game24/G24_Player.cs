using System.Collections;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Navigation;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering.Effects;
using LastStanding.Engine.Routines;
using LastStanding.Game.Characters;
using LastStanding.Game.Characters.LevelCam;
using LastStanding.Game.Core;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Minigames.Game24;

/// <summary>
/// The player's contestant in the keyed hunt: dealt a side when the scene loads (or fixed by the scene), which the
/// roulette's switch may change, holding keys as a seeker and counting kills as a hunter.
/// </summary>
public sealed partial class G24_Player : G24_HuntPlayer, ITriggerEnter
{
    static readonly Color SeekerColor = new(0f, 1f, 0f, 1f);

    /// <summary>Key shapes the player holds.</summary>
    public readonly HashSet<KeyType> collectedKeys = new();
    /// <summary>Seekers a hunter player has killed.</summary>
    public int currentBotKilled;
    /// <summary>How the side is chosen.</summary>
    public CharacterMode characterMode = CharacterMode.Random;
    /// <summary>Layer the player starts on (one the hunters look on).</summary>
    public int seekerLayer;

    bool isSafe, collectedAllKey;

    /// <summary>Whether the clock running out counts as a win: always for a seeker, for a hunter after a kill.</summary>
    public bool IsSafe { get => isSafe; set => isSafe = value; }
    /// <summary>A seeker player holds all three shapes.</summary>
    public bool CollectedAllKey => collectedAllKey;

    static G24_LevelManager? Level => G24_LevelManager.Instance;

    protected override G24_IHuntLevel? HuntLevel => Level;

    /// <summary>The side: fixed by <see cref="characterMode"/>, or drawn at random.</summary>
    public override void RandomType()
    {
        var type = characterMode switch
        {
            CharacterMode.Seeker => CharacterType.Seeker,
            CharacterMode.Hunter => CharacterType.Hunter,
            _ => Random.Range(0, 2) == 0 ? CharacterType.Hunter : CharacterType.Seeker,
        };
        SetPlayerType(type);
    }

    /// <summary>Takes a side: its label, its weapon, its layer and whether the clock is on its side.</summary>
    public void SetPlayerType(CharacterType type)
    {
        playerType = type;
        if (type == CharacterType.Seeker)
        {
            SetLabel("Seeker", SeekerColor);
            weapon?.SetActive(false);
            GameObject.Layer = seekerLayer; // a player switched back from the hunters is found again
            isSafe = true;
            return;
        }
        GameObject.Layer = Layers.Default;
        SetLabel("Hunter", HunterColor);
        weapon?.SetActive(true);
        isSafe = false;
    }

    void SetLabel(string text, Color color)
    {
        if (typeText is null) return;
        typeText.Text = text;
        typeText.Color = color;
    }

    /// <summary>Switches to the other side, moving the player in or out of the seeker count.</summary>
    public void ToggleType()
    {
        var level = Level!;
        if (playerType == CharacterType.Seeker)
        {
            SetPlayerType(CharacterType.Hunter);
            level.maxSeeker -= 1;
            level.DecreaseSeeker();
            return;
        }
        SetPlayerType(CharacterType.Seeker);
        level.maxSeeker += 1;
        level.IncreaseSeeker();
    }

    /// <summary>Play starts: the player may move, and a seeker gets its first key.</summary>
    public override void OnStartLevel()
    {
        base.OnStartLevel();
        if (playerType == CharacterType.Seeker) GetRandomKey();
    }

    /// <summary>A seeker's first key: one of the three shapes at random.</summary>
    public void GetRandomKey()
    {
        var key = (KeyType)Random.Range(1, 4);
        collectedKeys.Add(key);
        Level?._uiManager?.ShowKey(key);
    }
}
