/*
 * Builds the table that decoding starts from, so that a field without presence reads as zero,
 * empty or false when the bytes leave it out.
 */
using Google.Protobuf.Reflection;

namespace Thornmere.Scripting;

internal sealed partial class MessageReader
{
    /// <summary>A message with nothing read yet. A field whose absence means something stays nil.</summary>
    private void PushBlank(MessageDescriptor type)
    {
        var fields = type.Fields.InDeclarationOrder();
        stack.PushTable(fields: fields.Count);
        foreach (var field in fields)
        {
            // Singular message fields have presence and stop here, so a type that contains itself
            // does not recurse forever.
            if (field.HasPresence)
                continue;
            stack.PushText(field.Name);
            if (field.IsRepeated)
                stack.PushTable();
            else
                PushZero(field);
            // The name and value lie above the new table, which puts it at -3.
            stack.Set(-3);
        }
    }

    private void PushZero(FieldDescriptor field)
    {
        switch (field.FieldType)
        {
            // Reached for a map entry whose message value is missing, through PushEntryField.
            case FieldType.Message: PushBlank(field.MessageType); break;
            case FieldType.String or FieldType.Bytes: stack.PushText(""); break;
            case FieldType.Bool: stack.PushBoolean(false); break;
            default: stack.PushNumber(0); break;
        }
    }
}
