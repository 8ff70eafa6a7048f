/*
 * Draws one level's node on the map and answers presses on it. LevelSelectPopup calls Setup when
 * the map opens and Reset when it hides, and reads isLocked, starNum and scrollOffset to choose
 * and show a level. A press goes back to that popup's PlayLevel, or to a notice when the level is
 * locked.
 */
using System.Numerics;
using System.Globalization;
using Plateful.Game.Shell;
using Plateful.Platform;

namespace Plateful.Game.Meta;

/// <summary>One node of the level map: its number, lock and stars from the game state.</summary>
public class LevelSelectionStarSystemNew : Behaviour
{
    public string arenaNum = "";
    public Image?[] StarImage = Array.Empty<Image?>();
    public Image?[] lockedStarImages = Array.Empty<Image?>();
    public Text? yellowText;
    public Image? lockedImage, unlockedImage, activatedImage;
    /// <summary>
    /// Level number counted from 1, used for the game state lookups, the label and the selection.
    /// </summary>
    public int num;
    public int starNum;
    public int totalRow = 1;
    public float rowNumber;
    /// <summary>
    /// Starts true, so a press before Setup gets the locked answer.
    /// </summary>
    public bool isLocked = true;
    public float scrollOffset;

    protected override void Awake()
    {
        Reset();
        if (yellowText is not null)
        {
            yellowText.Value = num.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public void Setup(bool isTesting)
    {
        arenaNum = Ports.Get<IOverlay>().ArenaNum;
        if (MetaData.IsLocked(arenaNum, num))
        {
            isLocked = true;
            Reset();
            foreach (var image in lockedStarImages)
            {
                Show(image, false);
            }
            Show(lockedImage, true);
        }
        else
        {
            // This branch does not call Reset; it relies on Awake or the popup's Hide having
            // blanked the node.
            isLocked = false;
            Show(unlockedImage, true);
            Show(yellowText, true);
            // The furthest open level loses its unlocked image: with level 5 open and 6 locked,
            // node 5 hides it. The last level has no next one and keeps it.
            if (num < MetaData.LevelCount(arenaNum) && MetaData.IsLocked(arenaNum, num + 1))
            {
                Show(unlockedImage, false);
            }
            starNum = MetaData.Stars(arenaNum, num);
            if (starNum == 3)
            {
                Show(activatedImage, true);
            }
            // One star image stands for any result of one star or more; three stars also light
            // activatedImage above.
            if (starNum >= 1 && StarImage.Length > 1)
            {
                Show(StarImage[1], true);
            }
        }
        if (isTesting)
        {
            Show(lockedImage, false);
        }
    }

    /// <summary>
    /// Blanks the images and the number; isLocked and starNum keep their values.
    /// </summary>
    public void Reset()
    {
        Show(lockedImage, false);
        Show(unlockedImage, false);
        Show(activatedImage, false);
        Show(yellowText, false);
        foreach (var image in StarImage)
        {
            Show(image, false);
        }
        foreach (var image in lockedStarImages)
        {
            Show(image, true);
        }
    }

    /// <summary>A press on a reached node selects its level.</summary>
    public void Clicked()
    {
        if (!isLocked)
        {
            LevelSelectPopup.instance?.PlayLevel(num);
            return;
        }
        // A locked level answers: its lock shakes and a line says what opens it.
        if (lockedImage is not null)
        {
            var lockTransform = lockedImage.Transform;
            // Ends a shake still running, so quick presses do not stack rotations.
            lockTransform.KillTweens(true);
            // The rotation is a single angle, carried in the X part of the vector that the punch
            // works on.
            Tweens.Punch(() => new Vector3(lockTransform.LocalRotation, 0f, 0f), v => lockTransform.LocalRotation = v.X,
                new Vector3(18f, 0f, 0f), 0.4f).SetTarget(lockTransform).SetUpdate(true);
        }
        var previous = (num - 1).ToString(CultureInfo.InvariantCulture);
        Ports.Get<INotice>().Show("Win level " + previous + " to open level " + num.ToString(CultureInfo.InvariantCulture));
    }

    private static void Show(Graphic? graphic, bool on)
    {
        if (graphic is not null)
        {
            graphic.SceneObject.SetActive(on);
        }
    }
}
