namespace vuz;

/// <summary>The display layer's error: an exception with a numeric error id.</summary>
public class Error : global::System.Exception
{
    public int errorID;

    public Error(string message = "", int id = 0) : base(message)
    {
        errorID = id;
    }
}
