using System.Security.Cryptography;
using System.Text;

namespace Drovan.Client.Players;

/// <summary>A short name for a long text. Not for secrets.</summary>
internal static class Md5
{
    public static string CalculateMD5Hash(string input) => Convert.ToHexString(MD5.HashData(Encoding.ASCII.GetBytes(input)));
}
