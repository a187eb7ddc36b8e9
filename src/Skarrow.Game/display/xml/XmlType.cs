namespace vuz;

/// <summary>The seven kinds of XML node. The member names appear in error messages.</summary>
public enum XmlType
{
    Element = 0,
    PCData = 1,
    CData = 2,
    Comment = 3,
    DocType = 4,
    ProcessingInstruction = 5,
    Document = 6,
}
