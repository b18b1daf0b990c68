using System.Collections;
using System.Numerics;
using LastStanding.Engine.Routines;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Characters;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Minigames.Game06;

public sealed partial class G6_Player
{
    /// <summary>Tries to find a free starting spot for a new member, the spot radius growing a little with each.</summary>
    public const int SpawnTries = 1000;
    public const float SpawnGap = 0.4f, SpawnRadiusStep = 0.04f;

    /// <summary>Members that are in the crowd now.</summary>
    public int Count => _childAllys.Count;

    public void AddedANewChild(G6_Ally ally)
    {
        if (_childAllys.Contains(ally) || ally._isDead) return;
        _childAllys.Add(ally);
        ally.Init();
        if (ally.col is not null) ally.col.IsTrigger = true;
        ValidateMinMax();
        _currentNumberAlly = _childAllys.Count;
        FormationGroup();
    }

    public void RemovedAChild(G6_Ally ally)
    {
        if (!_childAllys.Remove(ally)) return;
        _currentNumberAlly = _childAllys.Count;
        ValidateMinMax();
        if (_childAllys.Count > 0) FormationGroup();
        else Level?.OnLoseLevel();
    }

    /// <summary>The members' extent across, and the centre marker moved to their middle.</summary>
    public void ValidateMinMax()
    {
        if (_childAllys.Count == 0) return;
        float minX = float.MaxValue, maxX = float.MinValue, minZ = float.MaxValue, maxZ = float.MinValue;
        for (int i = 0; i < _childAllys.Count; i++)
        {
            // the ring place, not the position halfway there: the bounds are those of the formation being formed
            var p = G6_Formation.Place(i, baseChildCircle, offsetCircle);
            minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
            minZ = MathF.Min(minZ, p.Z); maxZ = MathF.Max(maxZ, p.Z);
        }
        min_child_x = minX;
        max_child_x = maxX;
        if (target_local_center is null) return;
        Tweens.Kill(target_local_center);
        target_local_center.LocalMoveTo(new Vector3((minX + maxX) * 0.5f, 0f, (minZ + maxZ) * 0.5f), CentreSeconds);
    }

    /// <summary>Every member slides to its ring place, in the order they joined.</summary>
    public void FormationGroup()
    {
        for (int i = 0; i < _childAllys.Count; i++) _childAllys[i].FormationMove(G6_Formation.Place(i, baseChildCircle, offsetCircle));
    }

    /// <summary>Adds <paramref name="number"/> new members (unless the crowd is already over its cap), each from a free spot nearby.</summary>
    public void SpawnAlly(int number)
    {
        if (_currentNumberAlly > _maxNumberAlly || allyTemplate is null || childAlly is null) return;
        float a = 1f;
        for (int n = 0; n < number; n++)
        {
            var ally = allyTemplate(childAlly);
            ally.JoinRunning(this);
            for (int tries = 0; tries < SpawnTries; tries++)
            {
                var s = Random.OnUnitSphere();
                var candidate = new Vector3(a * s.X, 0f, a * s.Z);
                if (SpotIsFree(candidate, ally))
                {
                    Tweens.Kill(ally.Transform);
                    ally.Transform.LocalPosition = candidate;
                    FormationGroup();
                    break;
                }
                a += SpawnRadiusStep;
            }
        }
    }

    bool SpotIsFree(Vector3 candidate, G6_Ally self)
    {
        foreach (var child in childAlly!.Children)
        {
            if (child == self.Transform) continue;
            if (Vector3.Distance(child.LocalPosition, candidate) < SpawnGap) return false;
        }
        if (candidate.X < 0f && candidate.X < min_x - min_child_x) return false;
        if (candidate.X > 0f && candidate.X > max_x - max_child_x) return false;
        return true;
    }

    /// <summary>
    /// Back on its feet a little way back along the route with fresh members. Whatever was still killing the crowd
    /// member by member stops first, so the revived crowd is not thinned by the loss it just came back from.
    /// </summary>
    public void Reviving()
    {
        StopDeathAll();
        _isDead = false;
        CharacterState = CharacterState.Idle;
        if (childMove is not null) childMove.LocalPosition = Vector3.Zero;
        var path = _tweenPathMove!;
        // The route goes on from a little way back; it is never rebuilt from its first waypoint.
        path.Seek(path.Travelled - ReviveStepBack);
        Transform.Position = path.Position;
        SpawnAlly(ReviveMembers);
        foreach (var ally in _childAllys) ally.Revive();
    }

    /// <summary>The whole crowd falls, from the last member to the first, one every <see cref="DeathAllStep"/> seconds.</summary>
    public void StartDeathAll()
    {
        StopDeathAll();
        _deathAll = StartRoutine(IEDeathAll());
    }

    public bool IsDyingOut => _deathAll is { IsRunning: true };

    void StopDeathAll()
    {
        StopRoutine(_deathAll);
        _deathAll = null;
    }

    IEnumerator IEDeathAll()
    {
        while (_childAllys.Count > 0)
        {
            _childAllys[^1].Death();
            yield return Wait.Seconds(DeathAllStep);
        }
        _deathAll = null;
    }

    /// <summary>The crowd leaves the route and spreads over the battlefield.</summary>
    public void GoToBattle(G6_Castle castle)
    {
        _isGoToBattle = true;
        _holding = false;
        _tweenPathMove?.Pause();
        AudioManager.Instance?.PlayFootStep(false);
        foreach (var ally in _childAllys.ToArray())
        {
            var spot = castle.RandomPosBattle(Random);
            ally.MoveToBattle(spot, G6_Castle.MemberMoveSeconds);
            Level?.AddAlly(ally);
        }
    }

    /// <summary>Every member celebrates, turned to the camera.</summary>
    public void OnWin()
    {
        foreach (var ally in _childAllys)
        {
            ally.Win();
            ally.Transform.LocalRotateTo(new Vector3(0f, 180f, 0f), 0.5f);
        }
    }
}
