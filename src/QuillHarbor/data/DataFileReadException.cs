namespace QuillHarbor.Data;

/// <summary>The chapter archive could not be read; the underlying failure is the inner exception.</summary>
public sealed class DataFileReadException : Exception
{
    public DataFileReadException(string message, Exception cause)
        : base(message, cause)
    {
    }
}
