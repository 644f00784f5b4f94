using System.Security.Cryptography;

namespace Tavrelin.Protocol;

/// <summary>The random secret by which a device signs in. It is made on the first start and readable by its user only.</summary>
static class DeviceSecret
{
    public static string Create() => RandomNumberGenerator.GetHexString(64, lowercase: true);

    public static string LoadOrCreate(string folder)
    {
        var path = Path.Combine(PrivateFiles.CreateFolder(folder).FullName, "device.secret");
        if (File.Exists(path))
            return File.ReadAllText(path).Trim();

        var secret = Create();
        using (var file = PrivateFiles.Open(path + ".new", FileMode.Create, FileAccess.Write))
        {
            file.Write(System.Text.Encoding.ASCII.GetBytes(secret));
            file.Flush(flushToDisk: true);
        }
        File.Move(path + ".new", path);
        return secret;
    }
}
