/*
 * Keeps one of four gallery pages visible, chosen by number from the digit keys or from button
 * callbacks, with page 0 showing a single sprite page at a time. GalleryPages.Build fills in the
 * properties, and a page, particle system or audio source that is still null is skipped.
 */
using Plateful.Platform;

namespace Plateful.Game.Gallery;

/// <summary>Switches the Gallery's pages and plays its sounds and particles.</summary>
internal sealed class GalleryController : Behaviour
{
    private int _spritePage;

    public List<SceneObject> SpritePages { get; set; } = new();
    public SceneObject? Widgets { get; set; }
    public SceneObject? Eases { get; set; }
    public SceneObject? Sounds { get; set; }
    public ParticleSystem? Particles { get; set; }
    public AudioSource? Audio { get; set; }

    public int Page { get; private set; }

    protected override void Start() => ShowPage(0);

    protected override void Update()
    {
        for (var i = 0; i < GalleryPages.Tabs.Length; i++)
        {
            // Adding i relies on the digit keys having consecutive values: i = 2 gives Digit3,
            // which opens page 2.
            if (Input.GetKeyDown(Key.Digit1 + i))
            {
                ShowPage(i);
            }
        }
    }

    public void ShowPage(int page)
    {
        Page = page;
        for (var i = 0; i < SpritePages.Count; i++)
        {
            SpritePages[i].SetActive(page == 0 && i == _spritePage);
        }
        Widgets?.SetActive(page == 1);
        Eases?.SetActive(page == 2);
        Sounds?.SetActive(page == 3);
    }

    public void NextSpritePage()
    {
        // The modulo wraps, so with three pages 2 goes back to 0; the empty check avoids a
        // division by zero.
        _spritePage = SpritePages.Count == 0 ? 0 : (_spritePage + 1) % SpritePages.Count;
        ShowPage(0);
    }

    public void Play(string clip)
    {
        if (Audio is not null && Engine.Sounds.TryGet(clip, out var c))
        {
            Audio.PlayOneShot(c);
        }
    }

    public void Burst() => Particles?.Burst(40);
}
