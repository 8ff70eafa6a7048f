using Plateful.Platform;
namespace Plateful.Game.State;

/// <summary>The device's unique identifier as text: the installation id of the data folder once the game state has started, the machine id before.</summary>
public static class DeviceIdentifier
{
    public static Func<string> Provider { get => providerSlot.Value; set => providerSlot.Value = value; }
    private static readonly EngineLocal<Func<string>> providerSlot = new(() => ReadMachineId);

    public static string Get() => Provider();

    private static string ReadMachineId()
    {
        foreach (var path in new[] { "/etc/machine-id", "/var/lib/dbus/machine-id" })
        {
            try
            {
                if (File.Exists(path))
                {
                    string id = File.ReadAllText(path).Trim();
                    if (id.Length > 0)
                        return id;
                }
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }
        }
        return Environment.MachineName;
    }
}
