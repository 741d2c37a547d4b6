using System.Security.Cryptography;
using System.Text;

namespace Tarnwick.Services;

/// <summary>SHA-256 in hexadecimal, as both ends of the publisher's protocol write it.</summary>
static class Digest
{
    public static string Of(byte[] data) => Convert.ToHexStringLower(SHA256.HashData(data));

    public static string Of(string text) => Of(Encoding.UTF8.GetBytes(text));

    public static string Signed(string text, string secret) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(secret), Encoding.UTF8.GetBytes(text)));
}
