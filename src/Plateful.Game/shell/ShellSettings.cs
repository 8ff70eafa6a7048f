namespace Plateful.Game.Shell;

/// <summary>The app's addresses: its privacy-policy page and its store page.</summary>
public static class ShellSettings
{
    public const string PackageIdentifier = "com.plateful.restaurant";

    private const string DefaultPrivacyPolicyUrl = "https://plateful.example/privacy";
    private const string DefaultStorePageUrl = "https://play.google.com/store/apps/details?id=" + PackageIdentifier;

    public static string PrivacyPolicyUrl { get; set; } = DefaultPrivacyPolicyUrl;

    /// <summary>The store page: a fixed store address followed by the app's package identifier.</summary>
    public static string StorePageUrl { get; set; } = DefaultStorePageUrl;

    internal static void Reset()
    {
        PrivacyPolicyUrl = DefaultPrivacyPolicyUrl;
        StorePageUrl = DefaultStorePageUrl;
    }
}
