using System.Globalization;
using System.Text;

namespace TideLark.Data.Master;

/// <summary>The conversions of the plain value types; only texts come back as they went in.</summary>
public sealed class CryptoValueConverter
{
    readonly object[] m_conversions =
    [
        new Conversion<bool>(BitConverter.GetBytes),
        new Conversion<char>(BitConverter.GetBytes),
        new Conversion<short>(BitConverter.GetBytes),
        new Conversion<ushort>(BitConverter.GetBytes),
        new Conversion<int>(BitConverter.GetBytes),
        new Conversion<uint>(BitConverter.GetBytes),
        new Conversion<long>(BitConverter.GetBytes),
        new Conversion<ulong>(BitConverter.GetBytes),
        new Conversion<float>(BitConverter.GetBytes),
        new Conversion<double>(BitConverter.GetBytes),
        new Conversion<string>(Encoding.UTF8.GetBytes),
    ];

    /// <summary>The conversion for a type, or null when there is none.</summary>
    public ICryptoValueConverter<T>? For<T>() => m_conversions.OfType<ICryptoValueConverter<T>>().FirstOrDefault();

    /// <summary>Writes a type in binary and parses it from text.</summary>
    sealed class Conversion<T>(Func<T, byte[]> getBytes) : ICryptoValueConverter<T>
        where T : IParsable<T>
    {
        public byte[] GetBytes(T value) => getBytes(value);

        public T FromString(string text) => T.Parse(text, CultureInfo.InvariantCulture);
    }
}
