/*
 * Runs the level-end screen, from booking the result to leaving the level. OnShowing takes the win
 * flag from the popup's data and hands it to SetPopup, which mutes the sound effects, fills the
 * texts, books the rewards and counters in the global game state and writes that state. On a win,
 * StarSequence and then CharacterSequence reveal the stars and reward rows over time, while a
 * video offer may add coins through PayVideoCoins. The button handlers pick the next screen and
 * keep the overlay's level number and the level select's text in step. OnHiding brings the sound
 * effects back.
 */
using System.Collections;
using System.Globalization;
using Plateful.Game.Services;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Meta;

/// <summary>
/// Closes every level: the result and level number; on a win one life, 2 gems, the stars and the earned coins and
/// XP with a video offer; the level-end counters and the full write of the game state; and the ways on.
/// </summary>
public class LevelCompletedPopup : Popup
{
    /// <summary>
    /// Used for both the gems row's text and the amount added to the state, so the two can't drift
    /// apart.
    /// </summary>
    public const int WinGems = 2;

    public static LevelCompletedPopup? Instance { get => Singleton<LevelCompletedPopup>.Instance; set => Singleton<LevelCompletedPopup>.Instance = value; }

    /// <summary>
    /// Set by SetPopup on each showing; UpgradeClicked reads it later to decide whether the
    /// selection moves to the next level.
    /// </summary>
    public bool isLevelCleared;
    public Text? levelNumberTxt, coinEarnedTxt, gemEarnedTxt;
    public Animator? completedStarsAnim, completedCharacterAnim, failedCharacterAnim;
    public SceneObject? yellowRay, blueRay, x2Coins, more50PerCoins, completedButtons, failedButtons;
    /// <summary>
    /// Reward rows, hidden by SetPopup and revealed last by CharacterSequence. The gems and xp rows
    /// carry their text on their first child (see SetRowText); the coin amount is written through
    /// coinEarnedTxt.
    /// </summary>
    public SceneObject? coins, gems, xp;
    public SceneObject? resultTitle;

    /// <summary>The coins thrown out of the coins row when a video pays.</summary>
    public UiBurst? goldGainParticle;
    public Text? resultTitleTxt;

    /// <summary>The win's stars, lit one by one by the star sequence.</summary>
    public SceneObject?[] stars = Array.Empty<SceneObject?>();

    public override void OnShowing(object?[]? _inData)
    {
        base.OnShowing(_inData);
        Instance = this;
        // Only a boolean true as the first element counts as a win; null, empty or other data
        // shows the failed result.
        bool cleared = _inData is { Length: > 0 } && _inData[0] is true;
        SetPopup(cleared);
    }

    public override void OnHiding()
    {
        base.OnHiding();
        // The lowered sound effects come back to the player's setting, so the next screen is not left muted.
        RestoreSfx(Engine, Prefs);
    }

    /// <summary>
    /// Static and given its engine and preferences, so it needs no popup instance. With no saved
    /// setting the parameter goes to 0.
    /// </summary>
    internal static void RestoreSfx(Engine engine, Preferences prefs) =>
        engine.Audio.Mixer.SetFloat(SoundControllerMenuScript.SfxParameter, prefs.GetFloat(SoundControllerMenuScript.SfxKey, 0f));

    private string ArenaNum => Ports.Get<IOverlay>().ArenaNum;

    /// <summary>
    /// The selected level is kept as text; text that is not a whole number gives 0 instead of
    /// throwing.
    /// </summary>
    private static int LevelNumber =>
        int.TryParse(LevelSelectScript.LevelNumber, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;

    /// <summary>
    /// Books rewards as well as drawing the screen, so each call on a win gives another life and,
    /// with a loaded state, another 2 gems. Call it once per finished level.
    /// </summary>
    public void SetPopup(bool isLevelCleared)
    {
        this.isLevelCleared = isLevelCleared;
        // Lowered for as long as the popup is up; OnHiding undoes it through RestoreSfx.
        Engine.Audio.Mixer.SetFloat(SoundControllerMenuScript.SfxParameter, DynamicUIScript.PausedSfxDb);
        if (levelNumberTxt is not null)
        {
            levelNumberTxt.Value = "LEVEL " + LevelSelectScript.LevelNumber;
        }
        if (resultTitleTxt is not null)
        {
            resultTitleTxt.Value = isLevelCleared ? "Level Complete!" : "Level Failed";
        }
        if (isLevelCleared)
        {
            LiveManagementPopupUI.instance?.LivesManager?.GiveOneLife();
        }
        // Rows and stars start hidden, so a repeated showing does not begin with the last win's
        // rewards in view; a failed level leaves them hidden.
        coins?.SetActive(false);
        gems?.SetActive(false);
        xp?.SetActive(false);
        foreach (var star in stars)
        {
            star?.SetActive(false);
        }
        Ports.Get<IOverlay>().UpdateUpperMenu();
        var sounds = Ports.Get<IUiSounds>();
        var state = GlobalDataHandler.instance;
        // Read once, since both the win and the fail branch use it for the no-miss streak.
        bool missed = Ports.Get<IRunningLevel>().IsCustomerMissed;
        if (isLevelCleared)
        {
            sounds.Play(UiClip.LevelCompleted);
            // The first step waits a second, so the row texts below are set well before
            // CharacterSequence shows the rows.
            StartRoutine(StarSequence());
            SetVideoMultiplierOption();
            yellowRay?.SetActive(true);
            blueRay?.SetActive(true);
            completedButtons?.SetActive(true);
            failedButtons?.SetActive(false);
            completedCharacterAnim?.SceneObject.SetActive(true);
            Ports.Get<IUpgradeTutorial>().LevelCleared(LevelNumber);
            failedCharacterAnim?.SceneObject.SetActive(false);
            if (state is { IsGameStateLoaded: true })
            {
                state.setWinAllLevelWith3Stars(ArenaNum);
                int coinCount = Ports.Get<IRunningLevel>().CoinCount;
                if (coinEarnedTxt is not null) coinEarnedTxt.Value = string.Format(CultureInfo.InvariantCulture, "+{0}", coinCount);
                if (gemEarnedTxt is not null) gemEarnedTxt.Value = state.getXpTragetGemValues().ToString(CultureInfo.InvariantCulture);
                Ports.Get<IRunningLevel>().SetXpText(state.getXpTragetValues().ToString(CultureInfo.InvariantCulture));
                SetRowText(xp, string.Format(CultureInfo.InvariantCulture, "+{0}", Ports.Get<IRunningLevel>().XPCount));
                SetRowText(gems, "+" + WinGems.ToString(CultureInfo.InvariantCulture));
                state.setCurrentGems(state.getCurrentGem() + WinGems);
                // A level without a missed customer advances the streak, and a miss resets it only
                // while it stands at 6 or less; from 7 on it is kept. The fail branch counts the
                // same way, but the second counter here advances on wins only.
                if (!missed)
                {
                    state.setDontLoseAnyCustomer7levelRow();
                    state.setLevel21WithoutLosingASingle();
                }
                else if (state.getDontLoseAnyCustomer7levelRow() <= 6)
                {
                    state.setDontLoseAnyCustomer7levelRowReset();
                }
                // Needs a level with a coin target and at least 200 coins above it: a target of
                // 300 is met at 500 coins, not at 499. The getter keeps it from being set again.
                if (MetaData.CurrentLevel(Ports) is { targetType: TargetType.Coins } level && !state.getEarn200GoldMoreThanTargetScore()
                    && coinCount >= level.targetValue + 200)
                {
                    state.setEarn200GoldMoreThanTargetScore();
                }
            }
        }
        else
        {
            sounds.Play(UiClip.LevelFailed);
            x2Coins?.SetActive(false);
            more50PerCoins?.SetActive(false);
            yellowRay?.SetActive(false);
            blueRay?.SetActive(false);
            completedButtons?.SetActive(false);
            failedButtons?.SetActive(true);
            completedCharacterAnim?.SceneObject.SetActive(false);
            failedCharacterAnim?.SceneObject.SetActive(true);
            if (state is { IsGameStateLoaded: true })
            {
                if (!missed)
                {
                    state.setDontLoseAnyCustomer7levelRow();
                }
                else if (state.getDontLoseAnyCustomer7levelRow() <= 6)
                {
                    state.setDontLoseAnyCustomer7levelRowReset();
                }
            }
        }
        // Comes after all the changes above, so the gems and counters of this level are part of
        // what is written. With no loaded state nothing is written.
        if (state is { IsGameStateLoaded: true })
        {
            Log.Error("----------------Writting GameState to Plist Files----------------");
            state.WriteGameState();
        }
    }

    /// <summary>
    /// Writes to the Text on the row's first child; a missing row, child or Text is passed over
    /// silently.
    /// </summary>
    private static void SetRowText(SceneObject? row, string text)
    {
        if (row is not null && row.Transform.ChildCount > 0 && row.Transform.GetChild(0).SceneObject.GetComponent<Text>() is { } t)
        {
            t.Value = text;
        }
    }

    private IEnumerator StarSequence()
    {
        yield return WaitForSeconds.Of(1f);
        completedStarsAnim?.SetTrigger("ThreeStar");
        // All stars are switched on in the same step, right after the animator's trigger.
        foreach (var star in stars)
        {
            star?.SetActive(true);
        }
        yield return WaitForSeconds.Of(0.5f);
        StartRoutine(CharacterSequence());
        if (GlobalDataHandler.instance is { IsGameStateLoaded: true } state && state.getXPRewardRecived())
        {
            yield return null;
            // ShowXP tells whether the running level took over the level-up; if it returns false,
            // the overlay announces the new XP level instead.
            if (!Ports.Get<IRunningLevel>().ShowXP())
            {
                Ports.Get<IOverlay>().NewXPLevelAvalable();
            }
        }
    }

    /// <summary>
    /// Starts 1.5 seconds into StarSequence and waits 1.3 more, so the reward rows appear about 2.8
    /// seconds after the popup.
    /// </summary>
    private IEnumerator CharacterSequence()
    {
        completedCharacterAnim?.SetTrigger("Start");
        yield return WaitForSeconds.Of(1.3f);
        coins?.SetActive(true);
        gems?.SetActive(true);
        xp?.SetActive(true);
    }

    /// <summary>Offers double coins below the cap, +50 % below twice the cap, nothing above.</summary>
    public void SetVideoMultiplierOption()
    {
        // At most one offer is active. With a cap of 500, 499 coins offer the double, 500 to 999
        // offer the half (999 / 2 is 499 in whole numbers), and 1000 offers nothing.
        int coinCount = Ports.Get<IRunningLevel>().CoinCount;
        int max = Ports.Get<IAdTunables>().LevelCompletedMaxVideoCoins;
        x2Coins?.SetActive(coinCount < max);
        more50PerCoins?.SetActive(coinCount >= max && coinCount / 2 < max);
    }

    public void X2CoinsClicked() => ShowVideo("2XCoinsLevelCompleted", X2CoinsAdWatched);

    public void More50PerCoinsClicked() => ShowVideo("More50PerCoinsLevelCompleted", More50PerCoinsAdWatched);

    // The offer goes through the video-coins popup; without one it asks the ads manager directly.
    private void ShowVideo(string placement, Action reward)
    {
        var popups = Ports.Get<IPopups>();
        if (popups.Has(PopupType.VideoCoins))
        {
            // The popup gets only the kind of offer, 1 for double and 2 for the extra half; the
            // reward delegate is used on the direct ad path alone.
            popups.Show(PopupType.VideoCoins, new object?[] { placement == "2XCoinsLevelCompleted" ? 1 : 2 });
        }
        else if (!Ports.Get<IAds>().ShowRewardedAd(placement, reward))
        {
            popups.Show(PopupType.Common, new object?[] { "No Video", "No video is available right now. Try again later!" });
        }
    }

    /// <summary>
    /// The level's coins are paid once more, which makes the double.
    /// </summary>
    public void X2CoinsAdWatched() => PayVideoCoins(x2Coins, Ports.Get<IRunningLevel>().CoinCount);

    /// <summary>
    /// Whole-number division drops the odd coin: 251 coins pay 125 extra.
    /// </summary>
    public void More50PerCoinsAdWatched() => PayVideoCoins(more50PerCoins, Ports.Get<IRunningLevel>().CoinCount / 2);

    private void PayVideoCoins(SceneObject? offer, int amount)
    {
        // Hidden before paying, so the same offer can't be pressed again.
        offer?.SetActive(false);
        if (GlobalDataHandler.instance is { IsGameStateLoaded: true } state)
        {
            state.setCurrentGold(state.getCurrentGold() + amount);
        }
        Ports.Get<IOverlay>().UpdateUpperMenu();
        if (coinEarnedTxt is not null)
        {
            // The earned coins count up to their new total over a second, with the coins thrown out of the row.
            var counter = coinEarnedTxt.GetComponent<TextHighlight>() ?? coinEarnedTxt.SceneObject.AddComponent<TextHighlight>(); // built with the popup
            // The text goes back to the level's own earnings first, so the count of the extra
            // amount starts from there.
            coinEarnedTxt.Value = string.Format(CultureInfo.InvariantCulture, "+{0}", Ports.Get<IRunningLevel>().CoinCount);
            counter.Highlight(amount, 1f);
        }
        goldGainParticle?.Play();
    }

    /// <summary>
    /// On to the next level while level 3 of the arena is still locked (no life spent); otherwise back to the hub.
    /// Past the arena's last level there is no next level, so that way goes to the hub too.
    /// </summary>
    public void ContinueClicked()
    {
        if (!Ports.Has<IOverlay>())
        {
            return;
        }
        var overlay = Ports.Get<IOverlay>();
        int next = overlay.LevelHitNumber + 1;
        // A state that is not loaded also counts as locked, so it takes this way too. An arena
        // without level data has 0 levels, which fails the second test and leads on to the hub.
        if (MetaData.IsLocked(overlay.ArenaNum, 3) && next <= MetaData.LevelCount(overlay.ArenaNum))
        {
            overlay.LevelHitNumber = next;
            overlay.loadScreenWithTeska(SceneNames.Kitchen(overlay.ArenaNum));
            // LevelNumber is the text form of LevelHitNumber; both must change together, or the
            // popup would title the next result with the old level.
            LevelSelectScript.LevelNumber = next.ToString(CultureInfo.InvariantCulture);
            Ports.Get<IPopups>().Hide(PopupType.LevelCompleted);
            return;
        }
        if (overlay.AskForRate())
        {
            // The store's own review sheet; this popup stays, and the next press goes on.
            if (GoogleInAppReview.Ins is { } review)
            {
                review.AskForReview();
            }
            else
            {
                Log.Warning("No in-app review to ask for; going on");
            }
            return;
        }
        var ads = Ports.Get<IAds>();
        // The flag makes the ad alternate: a pass that finds it off only arms it, and the next one
        // shows the ad and disarms it.
        if (ads.DoShowVideoAd)
        {
            ads.DoShowVideoAd = false;
            ads.ShowVideoAd();
        }
        else
        {
            ads.DoShowVideoAd = true;
        }
        overlay.stopScrollOnKitchenUpgrade?.SetActive(false);
        overlay.loadScreenWithTeska(SceneNames.ArenaHub);
        Ports.Get<IPopups>().Hide(PopupType.LevelCompleted);
    }

    /// <summary>The same level again for a life; with none left the lives popup opens and this popup stays.</summary>
    public void RestartClicked()
    {
        Ports.Get<IPreLevelBoosters>().ClearPreLevelBoosters();
        var lives = LiveManagementPopupUI.instance;
        // Stops only when a lives manager exists, has no life to play with and grants no infinite
        // lives. The pre-level boosters are already cleared by then.
        if (lives?.LivesManager is { } manager && !manager.CanPlay && !manager.HasInfiniteLives)
        {
            lives.Show();
            return;
        }
        Hide(true);
        lives?.OnButtonConsumePressed();
        var ads = Ports.Get<IAds>();
        // Shares its flag with ContinueClicked but only uses it up; a restart never arms it.
        if (ads.DoShowVideoAd)
        {
            ads.DoShowVideoAd = false;
            ads.ShowVideoAd();
        }
        if (Ports.Has<IOverlay>())
        {
            var overlay = Ports.Get<IOverlay>();
            overlay.loadScreenWithTeska(SceneNames.Kitchen(overlay.ArenaNum));
        }
    }

    public void UpgradeClicked()
    {
        if (!Ports.Has<IOverlay>())
        {
            return;
        }
        var overlay = Ports.Get<IOverlay>();
        // After a win the selection moves on before the upgrades screen loads, but not past the
        // end: in an arena of 20 levels, 19 becomes 20 and 20 stays. After a loss the same level
        // remains selected.
        if (isLevelCleared && overlay.LevelHitNumber < MetaData.LevelCount(overlay.ArenaNum))
        {
            overlay.LevelHitNumber++;
            LevelSelectScript.LevelNumber = overlay.LevelHitNumber.ToString(CultureInfo.InvariantCulture);
        }
        Ports.Get<IPopups>().Hide(PopupType.LevelCompleted);
        overlay.loadScreenWithTeska(SceneNames.Upgrades(overlay.ArenaNum));
    }

    /// <summary>
    /// Goes through the overlay's own way to the hub, without the rating request or the ad turn of
    /// ContinueClicked.
    /// </summary>
    public void Close() => Ports.Get<IOverlay>().LoadArenaHub();
}
