namespace Skarrow.Game;

/// <summary>
/// The cloud copy of the save as the host drives it: polled every frame, asked for an upload on
/// every pause, and told when the player returns from the background so that a copy merged before
/// is read again. The desktop has no game services: nothing is uploaded.
/// </summary>
public interface ICloudSave
{
    void Update();

    void Upload();

    /// <summary>After a stay in the background: a copy merged earlier is marked to be read again.</summary>
    void ReturnedFromBackground();

    /// <summary>Removes the cloud copy for an account deletion; <paramref name="onFinished"/> hears whether it went.</summary>
    void DeleteForAccountDeletion(System.Action<bool> onFinished);

    public static readonly ICloudSave None = new NoCloudSave();

    private sealed class NoCloudSave : ICloudSave
    {
        public void Update()
        {
        }

        public void Upload()
        {
        }

        public void ReturnedFromBackground()
        {
        }

        public void DeleteForAccountDeletion(System.Action<bool> onFinished) => onFinished(false);
    }
}
