// UNFINISHED
namespace Corvale.Protocol;
