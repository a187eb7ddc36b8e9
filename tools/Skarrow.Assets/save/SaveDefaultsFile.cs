using System.Collections.Generic;
using System.Linq;
using Skarrow.Assets.xml;

namespace Skarrow.Assets.save;

/// <summary>Writes the save defaults as one pretty-printed document of nested elements.</summary>
public static class SaveDefaultsFile
{
    public static string text(IEnumerable<SaveKey> keys) =>
        DottedKeyDocument.write(SaveDefaults.ROOT, keys.Select(key => (key.key, key.value)));
}
