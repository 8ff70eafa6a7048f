/*
 * Presents the level's goal when the opening panel is enabled, and later carries target gains to
 * the HUD. LevelTarget does its work in OnEnable and ties its tweens to itself, so that OnDisable
 * can kill them together and then switch off the two blockers. TargetAnim is started by a call to
 * PlayTargetAnim, takes one of two routes by target type, and refreshes the target bar on landing.
 * Both look up LevelHandler.Ins and GameplayUI.Ins, and start no flight when either is missing.
 */
using System.Numerics;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Kitchen;

/// <summary>The goal banner on the HUD's opening panel: announces the goal and the constraint and flies their icons into the HUD.</summary>
public class LevelTarget : Behaviour
{
    public Text? TargetMsgText;
    public Text? ConstraintMsgText;
    public Text? TargetTxt;
    public Image? TargetIcon;
    public Image? ConstraintIcon;
    public CanvasGroup? canvasGroup;
    public RectTransform? Character;
    public string[] TargetTxtList = Array.Empty<string>();
    public string[] ConstraintTxtList = Array.Empty<string>();

    private Vector2 _targetIconStart;
    private Vector2 _constraintIconStart;
    private bool _remembered;

    protected override void OnEnable()
    {
        var level = LevelHandler.Ins;
        var ui = GameplayUI.Ins;
        if (level is null || ui is null)
        {
            return;
        }
        // The start places are read on the first enable only. The flights leave the icons over the
        // HUD, so a later reading would take the landing place for the start.
        if (!_remembered)
        {
            _targetIconStart = TargetIcon?.RectTransform.AnchoredPosition ?? Vector2.Zero;
            _constraintIconStart = ConstraintIcon?.RectTransform.AnchoredPosition ?? Vector2.Zero;
            _remembered = true;
        }
        Ports.Get<IGameSounds>().Play("LevelStartGoal");
        var type = (int)level.TargetType;
        // The target type's number indexes both the texts and the HUD's icons. A short text list
        // leaves the old message, while a short icon list clears the picture.
        if (TargetMsgText is not null && type < TargetTxtList.Length) TargetMsgText.Value = TargetTxtList[type];
        if (TargetTxt is not null) TargetTxt.Value = GameplayUI.NumberText(level.TargetValue);
        if (TargetIcon is not null)
        {
            TargetIcon.Sprite = type < ui.TargetIcons.Length ? ui.TargetIcons[type] : null;
            ResetIcon(TargetIcon, _targetIconStart);
        }
        var hasConstraint = level.ConstraintType != ConstraintType.None;
        // The lists have no entry for None, so constraint value 1 maps to index 0. The index is
        // used only when hasConstraint is true.
        var c = (int)level.ConstraintType - 1;
        if (ConstraintIcon is not null)
        {
            ConstraintIcon.SceneObject.SetActive(hasConstraint);
            if (hasConstraint)
            {
                ConstraintIcon.Sprite = c < ui.ConstraintIcons.Length ? ui.ConstraintIcons[c] : null;
                ResetIcon(ConstraintIcon, _constraintIconStart);
            }
        }
        if (ConstraintMsgText is not null)
        {
            ConstraintMsgText.SceneObject.SetActive(hasConstraint);
            if (hasConstraint && c < ConstraintTxtList.Length) ConstraintMsgText.Value = ConstraintTxtList[c];
        }
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = 0f;
            // Fades to half opacity, not full. SetTarget(this) is what lets the kill in OnDisable
            // reach this tween.
            canvasGroup.TweenFade(0.5f, 0.25f).SetUpdate(true).SetTarget(this);
        }
        if (Character is not null)
        {
            // Slides sideways to x = 0 and keeps the height the character already has.
            Character.TweenAnchoredMove(new Vector2(0f, Character.AnchoredPosition.Y), 1f).SetTarget(this);
        }
        // The icons wait 1.5 seconds so the goal can be read. Joined tweens run beside the
        // appended one, so both icons move and shrink together for 0.4 seconds and finish about
        // 1.9 seconds after enabling.
        var sequence = Engine.Tweens.Sequence().SetTarget(this).SetDelay(1.5f);
        if (TargetIcon is not null && ui.TargetIcon is not null)
        {
            sequence.Append(FlyTo(TargetIcon, ui.TargetIcon));
            sequence.Join(TargetIcon.Transform.TweenScale(0.7f, 0.4f));
        }
        if (hasConstraint && ConstraintIcon is not null && ui.ConstraintIcon is not null)
        {
            sequence.Join(FlyTo(ConstraintIcon, ui.ConstraintIcon));
            sequence.Join(ConstraintIcon.Transform.TweenScale(0.7f, 0.4f));
        }
        // Landed icons are switched off, leaving the HUD's own in view; ResetIcon switches them on
        // again at the next enable.
        sequence.OnComplete(() =>
        {
            TargetIcon?.SceneObject.SetActive(false);
            if (hasConstraint) ConstraintIcon?.SceneObject.SetActive(false);
        });
    }

    protected override void OnDisable()
    {
        // Stops a banner closed early from animating on. The blockers are released even when
        // OnEnable returned before starting anything.
        Engine.Tweens.Kill(this);
        CustomerHandlerScript._instance?.GameplayBlocker?.SetActive(false);
        GameplayUI.Ins?.UIBlocker?.SetActive(false);
    }

    private static void ResetIcon(Image icon, Vector2 start)
    {
        icon.SceneObject.SetActive(true);
        icon.RectTransform.AnchoredPosition = start;
        icon.Transform.LocalScale = Vector3.One;
    }

    /// <summary>
    /// Turns the gap between the two icons on screen into canvas units: 300 pixels at a scale
    /// factor of 1.5 is a move of 200. The gap is measured when the tween is built, so the icon
    /// must already be back at its start.
    /// </summary>
    private static Tween FlyTo(Image icon, Image hudIcon)
    {
        var rt = icon.RectTransform;
        var scale = rt.SceneObject.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;
        var delta = (hudIcon.RectTransform.ScreenCenter - rt.ScreenCenter) / scale;
        return rt.TweenAnchoredMove(rt.AnchoredPosition + delta, 0.4f);
    }
}

/// <summary>A flying target icon: carries a gain of the target counter to the HUD and refreshes the target bar on landing.</summary>
public class TargetAnim : Behaviour
{
    /// <summary>Takes the landed copy back for the next flight (the HUD's flights); when unset or false, it is destroyed.</summary>
    internal Func<SceneObject, bool>? Keep;

    /// <summary>
    /// The landing callbacks are made once and reused, so an object that flies again needs no new
    /// delegate.
    /// </summary>
    private Action? _landed;
    private Action? _likeLanded;

    public void PlayTargetAnim(Sprite? _iconSprite)
    {
        if (GetComponent<Image>() is { } image)
        {
            image.Sprite = _iconSprite;
        }
        else if (GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Sprite = _iconSprite;
        }
        var ui = GameplayUI.Ins;
        var level = LevelHandler.Ins;
        if (ui is null || level is null)
        {
            return;
        }
        // Likes fly through world space, so the HUD icon's place is converted to a world position;
        // with no icon transform the like stays where it is. Other targets move by anchored
        // position inside the HUD.
        if (level.TargetType == TargetType.Likes)
        {
            var to = ui.TargetIconTrans is null ? Transform.Position : ui.CanvasToWorld(ui.TargetIconTrans);
            Transform.TweenMove(to, 0.5f).OnComplete(_likeLanded ??= LikeLanded);
            return;
        }
        var rt = SceneObject.EnsureRectTransform();
        var landing = ui.TargetLanding();
        var sequence = Engine.Tweens.Sequence().SetTarget(Transform);
        // The punch takes 0.5 seconds and the flight 0.45, so the bar is refreshed about 0.95
        // seconds after the start.
        sequence.Append(Transform.TweenPunchScale(new Vector3(0.5f), 0.5f, 5, 5f).SetEase(Ease.InOutBack));
        sequence.Append(rt.TweenAnchoredMove(landing, 0.45f).SetEase(Ease.InBack));
        sequence.OnComplete(_landed ??= Landed);
    }

    /// <summary>
    /// A landed like is switched off, not destroyed, and is not offered to Keep.
    /// </summary>
    private void LikeLanded()
    {
        GameplayUI.Ins?.UpdateTargetBar();
        SceneObject.SetActive(false);
    }

    private void Landed()
    {
        GameplayUI.Ins?.UpdateTargetBar();
        var obj = SceneObject;
        // The destroyed check comes first, so Keep is not handed a dead object.
        if (!obj.IsDestroyed && (Keep is null || !Keep(obj)))
        {
            Destroy(obj);
        }
    }
}
