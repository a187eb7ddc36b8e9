using System;
using System.IO;
using System.Security.Cryptography;
using System.Text;

namespace Skarrow.Game;

/// <summary>
/// The desktop's game-services player: one id per user of this machine, the same in every run. It is
/// a digest of the machine's id and the user's name, so neither is given away through it.
/// </summary>
public static class LocalPlayer
{
    public const string MachineIdFile = "/etc/machine-id";

    public static string id() => idOf(readMachineId(), Environment.UserName);

    public static string idOf(string machineId, string user)
    {
        byte[] digest = SHA256.HashData(Encoding.UTF8.GetBytes("skarrow-player\n" + machineId.Trim() + "\n" + user));
        return "local" + Convert.ToHexStringLower(digest.AsSpan(0, 8));
    }

    private static string readMachineId()
    {
        try
        {
            return File.Exists(MachineIdFile) ? File.ReadAllText(MachineIdFile) : "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }
}
