using Plateful.Platform;

namespace Plateful.Game.Services;

/// <summary>A scene marker of the in-app purchase set-up; it holds nothing and does nothing.</summary>
public class IAPModel : Behaviour
{
}
