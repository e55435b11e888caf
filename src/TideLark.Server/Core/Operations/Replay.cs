using System.Security.Cryptography;
using System.Text;

namespace TideLark.Server;

/// <summary>
/// The stored answer to one POST. Answers can hold a login key or a session, so each is sealed with a key that only
/// the same request, together with the server's password, yields again.
/// </summary>
sealed class Replay
{
    const int HalfDigest = 32;
    const int BlockLength = 16;

    readonly Store m_store;
    readonly long m_owner;
    readonly string m_name;
    readonly byte[] m_key;

    public Replay(GameServer server, long owner, Request request)
    {
        var digest = HMACSHA512.HashData(
            Encoding.UTF8.GetBytes(server.Settings.Environment.auth_param),
            Encoding.UTF8.GetBytes($"{owner}\n{request.Path}\n{request.Fields}")
        );
        (m_store, m_owner) = (server.Store, owner);
        (m_name, m_key) = (Convert.ToHexString(digest[..HalfDigest]), digest[HalfDigest..]);
    }

    public Answer? Find()
    {
        if (m_store.ReadAnswer(m_name) is not { } stored)
            return null;
        using var cipher = Cipher();
        var json = cipher.DecryptCbc(stored.AsSpan(BlockLength), stored.AsSpan(0, BlockLength));
        return ServerJson.Read<Answer>(Encoding.UTF8.GetString(json));
    }

    public void Keep(Answer answer)
    {
        using var cipher = Cipher();
        var json = Encoding.UTF8.GetBytes(ServerJson.Write(answer));
        m_store.WriteAnswer(m_owner, m_name, [.. cipher.IV, .. cipher.EncryptCbc(json, cipher.IV)]);
    }

    Aes Cipher()
    {
        var cipher = Aes.Create();
        cipher.Key = m_key;
        return cipher;
    }
}
