using System.Globalization;
using System.Numerics;
using Plateful.Game.Arenas;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Kitchen;

// Target flights, the failed-constraint presentation and the level's result.
public partial class GameplayUI
{
    /// <summary>Flies a target icon from the source to the HUD: a copy for coins and dishes, the customer's like icon itself for likes.</summary>
    public void PlayTargetAnim(Transform _source)
    {
        var level = LevelHandler.Ins;
        if (level is null)
        {
            return;
        }
        var type = (int)level.TargetType;
        var sprite = type < TargetIcons.Length ? TargetIcons[type] : null;
        if (level.TargetType == TargetType.Likes)
        {
            var own = _source.SceneObject.GetComponent<TargetAnim>() ?? _source.SceneObject.AddComponent<TargetAnim>();
            own.PlayTargetAnim(sprite);
            return;
        }
        if (TargetAnimPref is null || TargetAnimParent is null)
        {
            return;
        }
        var copy = TakeFlight(TargetAnimPref, TargetAnimParent.Transform);
        var rt = copy.EnsureRectTransform();
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
        rt.AnchoredPosition = WorldToCanvas(_source.Position);
        copy.Transform.LocalScale = new Vector3(1.1f);
        var anim = copy.GetComponent<TargetAnim>() ?? copy.AddComponent<TargetAnim>();
        anim.Keep = _keepFlight ??= KeepFlight;
        anim.PlayTargetAnim(sprite);
    }

    // The flying copies that have landed, kept for the next ones: a copy is made once and flies again and again.
    private readonly Stack<SceneObject> _spareFlights = new();
    private Func<SceneObject, bool>? _keepFlight;

    /// <summary>A landed copy put back as the flight parent's last child, as a new copy would come; else a new copy.</summary>
    private SceneObject TakeFlight(Template template, Transform parent)
    {
        while (_spareFlights.TryPop(out var spare))
        {
            if (!spare.IsDestroyed)
            {
                spare.Transform.SetParent(parent, false);
                spare.SetActive(true);
                return spare;
            }
        }
        return Instantiate(template, parent);
    }

    /// <summary>Takes a landed copy out of the flight parent and keeps it (everything a flight sets is set again by the next).</summary>
    private bool KeepFlight(SceneObject copy)
    {
        if (copy.IsDestroyed)
        {
            return true;
        }
        copy.SetActive(false);
        copy.Transform.SetParent(null, false);
        _spareFlights.Push(copy);
        return true;
    }

    /// <summary>Where a flying target icon lands, in the flight parent's canvas units.</summary>
    internal Vector2 TargetLanding() => TargetIconTrans is null ? Vector2.Zero : TargetIconTrans.ScreenCenter / CanvasScale();

    /// <summary>Presents a failed constraint at a world position, then calls back (4 s in all).</summary>
    public void ShowConstraintFailed(Vector3 _pos, Action? callback)
    {
        var handler = CustomerHandlerScript._instance;
        if (handler is not null)
        {
            handler.IsGameOver = true;
            handler.ConstraintFailurePending = true;
        }
        var level = LevelHandler.Ins;
        var index = level is null ? 0 : (int)level.ConstraintType - 1;
        Transform? maskIcon = null;
        if (ConstraintFailedMaskPref is not null)
        {
            var mask = Instantiate(ConstraintFailedMaskPref, null);
            mask.Transform.Position = _pos;
            mask.Transform.LocalScale = Vector3.One;
            maskIcon = mask.Transform.Find("ConstraintIcon");
            if (maskIcon?.SceneObject.GetComponent<SpriteRenderer>() is { } r && index >= 0 && index < ConstraintIcons.Length)
            {
                r.Sprite = ConstraintIcons[index];
            }
        }
        var sequence = Engine.Tweens.Sequence().SetTarget(this);
        sequence.AppendInterval(1f);
        if (ConstraintMsgText is { } msg)
        {
            if (index >= 0 && index < ConstraintFailedTxtList.Length)
            {
                msg.Value = ConstraintFailedTxtList[index];
            }
            msg.Transform.LocalScale = new Vector3(2f);
            msg.Color = msg.Color.WithAlpha(0f);
            msg.SceneObject.SetActive(true);
            sequence.Append(msg.Transform.TweenScale(1f, 0.5f));
            sequence.Join(msg.TweenFade(1f, 0.5f));
        }
        handler?.GameplayBlocker?.SetActive(true);
        sequence.AppendInterval(1f);
        if (maskIcon is not null)
        {
            var scale = maskIcon.LocalScale;
            sequence.Append(maskIcon.TweenScale(scale * 1.5f, 0.75f));
            sequence.Append(maskIcon.TweenScale(scale, 0.75f));
        }
        else
        {
            sequence.AppendInterval(1.5f);
        }
        sequence.AppendCallback(() => callback?.Invoke());
    }

    /// <summary>Adds the level's coins to the player's gold.</summary>
    public void UpdateGoldDB()
    {
        if (GlobalDataHandler.instance is { } state && LevelHandler.Ins is { } level)
        {
            state.setCurrentGold(state.getCurrentGold() + level.CoinCount);
        }
    }

    /// <summary>Settles the level: on a win the gold, the next level's unlock and 3 stars; then the level-end event and the result popup.</summary>
    public void ShowLevelResult()
    {
        var level = LevelHandler.Ins;
        var handler = CustomerHandlerScript._instance;
        var state = GlobalDataHandler.instance;
        if (level is null || state is null)
        {
            Log.Error("ShowLevelResult: no level or no game state.");
            return;
        }
        var current = Ports.Get<ICurrentLevel>();
        var arena = current.Arena;
        var arenaText = arena.ToString(CultureInfo.InvariantCulture);
        var counters = Ports.Get<IAchievementCounters>();
        var everyoneServed = handler is not null && level.TotalCustomer == handler.CustomerSurved;
        if (everyoneServed)
        {
            Ports.Arena(arena)?.EveryoneServed(counters);
        }
        var n = current.Level;
        var reached = level.IsTargetAchieved();
        if (reached)
        {
            UpdateGoldDB();
            if (DataHandler.Instance is { } data && data.GetLevelCount(arena) >= n + 1)
            {
                var next = arenaText + "-Levels-" + NumberText(n + 1);
                state.setMissionTypeLockStatus(next, true);
                if (state.setLevelStatus(next, 0, false) == 0)
                {
                    state.setLevelStatus(next, 0, true);
                }
            }
            var played = arenaText + "-Levels-" + NumberText(n);
            if (state.setLevelStatus(played, 0, false) <= 2)
            {
                state.setLevelStatus(played, 3, true);
            }
        }
        Ports.Get<IAnalytics>().FirebaseLogEvent_Level_End(arena, n, reached);
        Ports.Get<IPreLevelBoosters>().OnLevelEnded();
        OpenPopup(Ports, CustomerHandlerScript.LevelCompletedPopup, new object?[] { reached });
    }
}
