// placeholder
return;
