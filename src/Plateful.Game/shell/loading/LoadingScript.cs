/*
 * Runs a scene load as a coroutine: it hides the HUD, builds the scene name from the overlay's
 * arena number and copies the load's progress to a bar each frame until the load is done.
 */
using System.Collections;
using System.Globalization;
using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>A loading behaviour for a scene of its own: loads the current arena's kitchen with a simple bar.</summary>
public class LoadingScript : Behaviour
{
    public Image? loadingImage;
    public Text? loadingText;
    public SceneObject? tut;
    public SceneObject? loadingBackGroundImage;
    public Image? BackGroundImage;
    public Sprite?[] images = [];
    public int num;
    public SceneLoad? async;

    protected override void Start()
    {
        // The result is an index from 0 to 2, and the length check below keeps the existing
        // background when fewer images are assigned.
        num = Engine.Random.Range(0, 3);
        if (BackGroundImage is not null && num < images.Length)
        {
            BackGroundImage.Sprite = images[num];
        }
        StartRoutine(LoadGamePlay());
    }

    public void Loader() => StartRoutine(LoadGamePlay());

    public IEnumerator LoadGamePlay()
    {
        tut?.SetActive(false);
        loadingBackGroundImage?.SetActive(true);
        DynamicUIScript.instance?.HUD?.SetActive(false);
        string arena = DynamicUIScript.instance?.ArenaNum ?? "";
        // Arena "3" gives "Arena03"; with no overlay or no chosen arena the name is just "Arena0".
        async = Engine.Scenes.LoadSceneAsync(string.Format(CultureInfo.InvariantCulture, "Arena0{0}", arena));
        if (async is null)
        {
            yield break;
        }
        while (!async.IsDone)
        {
            if (loadingImage is not null)
            {
                // The added tenth makes a progress of 0.9 fill the bar: 0.9 + 0.1 = 1.
                loadingImage.FillAmount = async.Progress + 0.1f;
            }
            if (loadingText is not null)
            {
                loadingText.Value = "";
            }
            yield return null;
        }
    }
}
