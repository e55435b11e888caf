namespace TideLark.Data.Master;

/// <summary>Turns a value into bytes before enciphering, and deciphered text into a value.</summary>
public interface ICryptoValueConverter<T>
{
    byte[] GetBytes(T value);
    T FromString(string text);
}
