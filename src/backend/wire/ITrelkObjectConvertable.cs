namespace Quibra;

/// <summary>A record that can stand in a message: both writers send the object it turns itself into.</summary>
public interface ITrelkObjectConvertable
{
    TrelkObject ConvertToTrelkObject();
}
