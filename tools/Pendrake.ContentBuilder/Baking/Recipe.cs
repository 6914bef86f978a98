using System.Security.Cryptography;
using System.Text;

namespace Pendrake.ContentBuilder.Baking;

/// <summary>One step of the bake: how to make some files, and where they go.</summary>
/// <param name="Source">Its path under content/, which also names the step.</param>
/// <param name="Folders">The folders under artifacts/ that each get every file.</param>
/// <param name="Ingredients">Whatever decides the result: the version of the code and the hashes of the files read.</param>
/// <param name="Bake">Makes the files.</param>
internal sealed record Recipe(string Source, string[] Folders, string[] Ingredients, Func<IEnumerable<BakedFile>> Bake)
{
    /// <summary>Holds no time and no absolute path, so that baked files stay good in a copy of the tree.</summary>
    public string Fingerprint { get; } = Hash(Encoding.UTF8.GetBytes(string.Join('\n', [Source, .. Folders, .. Ingredients])));

    public static string Hash(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));
}
