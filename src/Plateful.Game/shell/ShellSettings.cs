namespace Plateful.Game.Shell;

/// <summary>The app's addresses: its privacy-policy page and its store page.</summary>
public static class ShellSettings
{
    public const string PackageIdentifier = "com.plateful.restaurant";

    public static string PrivacyPolicyUrl { get; set; } = "https://plateful.example/privacy";

    /// <summary>The store page: a fixed store address followed by the app's package identifier.</summary>
    public static string StorePageUrl { get; set; } = "https://play.google.com/store/apps/details?id=" + PackageIdentifier;
}
